/*
 * Plays a tiny all-red level with a side room running and checks how many coins the level has
 * shown and how a collected coin travels. InLevelWith sets up the side room and its coin rule
 * before it enters the level, and each tap then collects coins. HomeCoinManager holds the running
 * number, and Home.AddSideCoinCount is compared with it at the end.
 */
using static Cubby.Levels.Const.Event;

namespace Cubby.Game.Tests;

public sealed class SideCoinTests
{
    /// <summary>
    /// A goal of 99 reds keeps the level from being won within these few taps.
    /// </summary>
    const string ThreeReds = "moves 20; goals red 99; colours red; | . . .";

    static GameHouseModel Home => GameHouseModel.Instance;

    static TestGame InLevelWith(string? rule)
    {
        var game = TestGame.WithModels();
        if (rule is not null)
        {
            var side = LayerConfigModel.Instance.SideHouseGameConfig;
            side["is_open"] = true;
            side["side_room_config"] = Json.Parse("""{"21":{"show_level":0,"open_level":0,"end_time":2}}""");
            Home.SetSideRoomIdMap(new Json { ["0"] = "21" });
            Home.SetSideEndTime("21");
            Home.LayerSideCoinData = Json.Parse($$"""{"normal":{{rule}} }""");
        }
        // A leftover count from before the level: the row without a rule ends at 0, so the 7 must
        // not survive.
        Home.AddSideCoinCount = 7;
        return game.EnterLevel(ThreeReds).PassBanner();
    }

    /// <summary>
    /// Each number is read before its tap, the first before any move. With a ratio of 0 the count
    /// climbs to min_count and stops, as in 3, 4, 5, 5; with a ratio of 1 it passes a min_count of
    /// 2 and stops at the max_count of 5.
    /// </summary>
    [Theory]
    [InlineData("""{"min_count":5,"start_step":2,"max_count":9,"ratios":[0]}""", new[] { 3, 4, 5, 5 })]
    [InlineData("""{"min_count":5,"start_step":0,"max_count":9,"ratios":[]}""", new[] { 3, 5, 5, 5 })]
    [InlineData("""{"min_count":2,"start_step":0,"max_count":5,"ratios":[1]}""", new[] { 2, 4, 5, 5 })]
    [InlineData(null, new[] { 0, 0 })]
    public void Coins_are_guaranteed_spread_replaced_and_limited(string? rule, int[] shownBeforeEachTap)
    {
        using var game = InLevelWith(rule);
        foreach (var shown in shownBeforeEachTap)
        {
            Assert.Equal(shown, HomeCoinManager.Instance.CurrentNum);
            game.TapCell(0, 0).Settle();
        }
        Assert.Equal(shownBeforeEachTap[^1], Home.AddSideCoinCount);
    }

    [Fact]
    public void A_collected_coin_flies_from_its_pool_to_the_counter_and_back_into_the_pool()
    {
        using var game = InLevelWith("""{"min_count":3,"start_step":0,"max_count":3,"ratios":[0]}""");
        var arrived = 0;
        EventManager.Instance.RegisterListener(NOTICE_GAME_HOUSE_COIN_COLLECT_FINISH, () => arrived++, this);
        var scene = GameFacade.InstanceScene!.Node;
        Node[] Flying() =>
            [.. scene.SelfAndDescendants().Where(node => node.IsActive && node.Name == "home_coin_goal")];

        // At 0.3 seconds the coins are still in flight; half a second later they have landed. The
        // same node references are then checked to be inactive but not destroyed.
        game.TapCell(0, 0).Wait(0.3);
        var coins = Flying();
        Assert.Equal(3, coins.Length);
        Assert.All(coins, coin => Assert.NotNull(coin.Find("coin")));
        Assert.Equal(0, arrived);

        game.Wait(0.5);
        Assert.Empty(Flying());
        Assert.Equal(3, arrived);
        Assert.All(coins, coin => Assert.False(coin.IsDestroyed));
    }
}
