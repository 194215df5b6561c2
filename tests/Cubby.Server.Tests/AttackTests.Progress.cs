namespace Cubby.Server.Tests;

/// <summary>Attacks on what pays out or ranks: progress banked by idle time, sales and event claims.</summary>
public sealed partial class AttackTests
{
    const string LevelSixteenSale = "VK20468P000007";

    static readonly object Withdrawal = new { account_type = "paypal", email = "robin@example.org" };

    /// <summary>Time away banks no pace: neither a claimed level nor reported wins run ahead, and nothing pays.</summary>
    static async Task IdleAccount(TestServer server, WireClient hostile)
    {
        var record = new JsonObject { ["currentLevel"] = 1201, ["levels"] = ServerLoad.Wins(1200) };
        server.Time.Advance(TimeSpan.FromHours(7));
        await hostile.Sync(1201);
        await Settle(server, hostile);
        Assert.Equal(1 + Progress.Slack, LevelOf(server, hostile));

        server.Time.Advance(TimeSpan.FromDays(25));
        await hostile.Call("profile_sync", new { server = record }).Gives(Code.Success);
        await Settle(server, hostile);
        Assert.Equal(1 + 2 * Progress.Slack, LevelOf(server, hostile));

        await hostile.Call("redenvelope_sync", new { total = 1_000_000 });
        Assert.False((bool)await hostile.Call("redenvelope_open").At("status"));
        Assert.False((bool)await hostile.Call("redenvelope_withdraw", Withdrawal).At("status"));
        Assert.Equal(0, Count(server, "SELECT COUNT(*) FROM withdrawals"));
    }

    /// <summary>A sale is paid only once it is shown and only once; a package that nothing offers, never.</summary>
    static async Task SalesNotOffered(TestServer server, WireClient hostile)
    {
        Assert.Equal(Code.Forbidden, await Pay(server, hostile, LevelSixteenSale));
        Assert.Equal(Code.Forbidden, await Pay(server, hostile, "VK20468P000008"));

        server.Server.Run(db => db.Execute("UPDATE users SET level = 16 WHERE id = @UserId", new { hostile.UserId }));
        Assert.Equal(LevelSixteenSale, (string?)await hostile.Call("shop_products").At("products/0/productId"));
        Assert.Equal(Code.Success, await Pay(server, hostile, LevelSixteenSale));
        for (var i = 0; i < 3; i++)
            Assert.Equal(Code.Conflict, await Pay(server, hostile, LevelSixteenSale));

        // What the shop lists, and what the game offers when the moves run out, may be bought again and again.
        foreach (var product in (string[])["VK20468P000001", "VK20468P000001", "VK20468P000016", "VK20468P000016"])
            Assert.Equal(Code.Success, await Pay(server, hostile, product));
        Assert.Equal(1, Count(server, $"SELECT COUNT(*) FROM orders WHERE product_id = '{LevelSixteenSale}'"));
    }

    /// <summary>Only a run that is on takes claims, and only from a player who has reached its event.</summary>
    static async Task StaleEventClaims(TestServer server, WireClient hostile)
    {
        object[] stale =
        [
            new { sn = "2024-01-05" },
            new { sn = "2030-03-01" },
            new
            {
                type = "daily_challenge",
                sn = "2024-01-01",
                result = new { prop_id = 1, prop_target = 20 },
            },
            new
            {
                type = "daily_challenge",
                sn = "2024-01-01",
                result = new { prop_id = 2, prop_target = 10 },
            },
            new
            {
                type = "month_activity",
                sn = "2024-01-15",
                result = new { id = 1 },
            },
            new
            {
                type = "month_activity",
                sn = "2024-01-15",
                result = new { id = 3 },
            },
        ];
        foreach (var claim in stale)
            await hostile.Call("event_submit_result", claim).Gives(Code.Forbidden);

        // On Friday a hunt starts, from level 11.
        server.Time.Advance(TimeSpan.FromDays(3));
        await hostile.Call("event_submit_result", new { sn = "2030-03-08" }).Gives(Code.Forbidden);
        server.Server.Run(db => db.Execute("UPDATE users SET level = 11 WHERE id = @UserId", new { hostile.UserId }));
        await hostile.Call("event_submit_result", new { sn = "2030-03-08" }).Gives(Code.Success);
        Assert.Equal(1, Count(server, "SELECT COUNT(*) FROM event_claims"));
    }

    /// <summary>Opens an order, and has the store report it paid for a product.</summary>
    static async Task<Code> Pay(TestServer server, WireClient player, string productId)
    {
        var sn = (string?)await player.Call("shop_make_order", new { type = "manual" }).At("order_sn") ?? "";
        var orders = server.Server.Get<Orders>();
        return server.Server.Run(db =>
        {
            try
            {
                orders.Pay(db, player.UserId, sn, productId);
                return Code.Success;
            }
            catch (Refusal refusal)
            {
                return refusal.Code;
            }
        });
    }

    /// <summary>
    /// Waits for a catch-up's later jobs: each heartbeat is answered after at least one of them, and the level stands
    /// still once they are done.
    /// </summary>
    static async Task Settle(TestServer server, WireClient player)
    {
        var (level, still) = (LevelOf(server, player), 0);
        while (still < 3)
        {
            await player.Call("heart_beat").Gives(Code.Success);
            var now = LevelOf(server, player);
            (level, still) = (now, now == level ? still + 1 : 0);
        }
    }
}
