/*
 * Keeps two things about a player's ads: a running count for each type, and the details of the ad
 * loaded last. Each command is a single upsert, so a player's first call needs no row beforehand.
 */
namespace Cubby.Server;

/// <summary>Notes the ads that players load and watch.</summary>
sealed class AdCommands : IService
{
    static readonly string[] Types = ["reward", "interstitial", "bannerAd", "nativeFeed"];

    [Command("tool_ad_count")]
    static JsonObject Count(Call call)
    {
        var type = call.Args.Text("type");
        // The match is exact, case included, so "Reward" is refused.
        if (!Types.Contains(type))
            throw Args.Wrong("type");
        // A first call inserts 1 and returns 1; the next one meets the conflict, adds 1 to the
        // stored row and returns 2.
        var count = call.Db.One<long>(
            """
            INSERT INTO ad_counts (user_id, type, count) VALUES (@UserId, @type, 1)
            ON CONFLICT (user_id, type) DO UPDATE SET count = ad_counts.count + 1 RETURNING count
            """,
            new { call.UserId, type }
        );
        return new() { ["count"] = count };
    }

    /// <summary>
    /// The conflict key is the user alone, so loading an ad of another type replaces the row
    /// instead of adding one.
    /// </summary>
    [Command("tool_save_ad_info")]
    static void SaveInfo(Call call) =>
        call.Db.Execute(
            """
            INSERT INTO ad_loads (user_id, type, provider, slot_id, price) VALUES (@UserId, @type, @provider, @slot, @price)
            ON CONFLICT (user_id) DO UPDATE SET type = @type, provider = @provider, slot_id = @slot, price = @price
            """,
            new
            {
                call.UserId,
                type = call.Args.Text("adType"),
                provider = call.Args.Text("provider", fallback: ""),
                slot = call.Args.Text("slotId", fallback: ""),
                price = call.Args.Object("ad_info").Text("price", fallback: ""),
            }
        );
}
