/*
 * Reports purchases, changes in the number of props and what happens in the shop. The shop events
 * take the coins from the caller instead of reading the balance, and add one "boostersOwned" key
 * for each entry, or none if the dictionary is null. Purchases inside a level also carry the
 * remaining goals. Everything ends in Send, which adds the common fields.
 */
using Counts = System.Collections.Generic.IReadOnlyDictionary<int, int>;

namespace Cubby.Analytics;

// Purchases, props and the shop.
static partial class BIClientLog
{
    /// <summary>
    /// "chrage_n" is the key as the log expects it, so don't correct the spelling. money is written
    /// with seven significant digits: 4.99 stays "4.99", but 123456.78 becomes "123456.8".
    /// </summary>
    public static void GAME_CHARGE_CALLBACK(
        string? windowName,
        string? status,
        string? prodId,
        float money,
        string? sn
    ) =>
        Send(
            204680014,
            ("windowName", windowName),
            ("status", status),
            ("prodId", prodId),
            ("money", money),
            ("chrage_n", sn)
        );

    /// <summary>
    /// from is the last argument but goes out before finalCount. All four are ints, so a swap
    /// compiles without complaint.
    /// </summary>
    public static void GAME_PROERTY_CHANGE(int propId, int count, int finalCount, int from) =>
        Send(204680018, ("propId", propId), ("count", count), ("from", from), ("finalCount", finalCount));

    public static void HALL_ADD_COIN_BTN_CLICK(int coin, Counts? boostersOwned) =>
        Send(204681009, [("coin", coin), .. Each("boostersOwned", boostersOwned)]);

    public static void HALL_SHOP_CLOSE(int coin, Counts? boostersOwned) =>
        Send(204681029, [("coin", coin), .. Each("boostersOwned", boostersOwned)]);

    public static void HALL_SHOP_MORE_ITEM_BTN_CLICK(int coin, Counts? boostersOwned) =>
        Send(204681030, [("coin", coin), .. Each("boostersOwned", boostersOwned)]);

    public static void HALL_SHOP_ITEM_BTN_CLICK(int itemIdx, int coin, Counts? boostersOwned) =>
        Send(204681031, [("itemIdx", itemIdx), ("coin", coin), .. Each("boostersOwned", boostersOwned)]);

    /// <summary>
    /// heart is the first argument, though coin is the first field. HALL_SHOP_SHOW has the same
    /// shape under another id.
    /// </summary>
    public static void HALL_SHOP_OPEN(int heart, int coin, Counts? boostersOwned) =>
        Send(204681032, [("coin", coin), ("heart", heart), .. Each("boostersOwned", boostersOwned)]);

    public static void HALL_SHOP_SHOW(int heart, int coin, Counts? boostersOwned) =>
        Send(204681033, [("coin", coin), ("heart", heart), .. Each("boostersOwned", boostersOwned)]);

    public static void HALL_SALE_ACTIVITY_SHOW(string? productId) => Send(204681079, ("productId", productId));

    public static void GetShopInfoList(string? priceType) => Send(204681094, ("priceType", priceType));

    public static void PIGGYBANK_BUY_BTN(string? productId, int buyTime) =>
        Send(204681095, ("productId", productId), ("buyTime", buyTime));

    public static void READY_SHOW_SHOP(string? window, string? type) =>
        Send(204681099, ("window", window), ("type", type));

    /// <summary>
    /// Differs from LEVEL_BUY_BOOSTER_OUTLEVEL_SUCCESS by the goals and the id. remainCoin is sent
    /// as given, with no check against the balance.
    /// </summary>
    public static void LEVEL_BUY_BOOSTER_INLEVEL_SUCCESS(
        Counts? remainGoals,
        int cost,
        int remainCoin,
        int boosterType
    ) =>
        Send(
            204682022,
            [("cost", cost), ("remainCoin", remainCoin), ("boosterType", boosterType), .. Goals(remainGoals)]
        );

    public static void LEVEL_BUY_BOOSTER_OUTLEVEL_SUCCESS(int cost, int remainCoin, int boosterType) =>
        Send(204682023, ("cost", cost), ("remainCoin", remainCoin), ("boosterType", boosterType));

    /// <summary>
    /// win is sent first, under "window_name", and type second, under "economy_type"; both are
    /// text, so mind the order when calling.
    /// </summary>
    public static void LIVE_COIN_DETAIL(string? type, string? win, int count) =>
        Send(204681103, ("window_name", win), ("economy_type", type), ("count", count));
}
