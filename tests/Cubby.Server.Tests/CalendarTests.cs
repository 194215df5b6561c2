/*
 * These tests move the server's clock through days and weeks and watch which event runs a player
 * is offered. Most read the event list through one helper and compare the run's sn, the key under
 * which a reward is claimed; the jigsaw is read from the set-up reply instead. The player's level
 * is raised by a sync first where an event needs it. Since runs follow from the clock, the place
 * where a loop advances it decides what is seen.
 */
namespace Cubby.Server.Tests;

public class CalendarTests
{
    /// <summary>
    /// Gives null when the type is not listed. Two entries of one type make SingleOrDefault throw,
    /// so every use also checks that runs of a type do not overlap in the list.
    /// </summary>
    static async Task<JsonNode?> Listed(WireClient player, string type) =>
        (await player.Call("profile_events").At("event_list"))
            .AsArray()
            .SingleOrDefault(item => (string?)item?["type"] == type);

    static Task<JsonNode> ClaimHunt(WireClient player, string sn) => player.Call("event_submit_result", new { sn });

    [Fact]
    public async Task A_run_is_listed_from_its_level_until_it_is_claimed_and_is_claimed_once()
    {
        using var server = new TestServer();
        // That is 500 whole weeks and four days, 3504 days in all, which shows that the calendar
        // goes on for years.
        server.Time.Advance(TimeSpan.FromDays(4 + 7 * 500));
        var player = await server.Guest();
        Assert.Null(await Listed(player, "treasure_hunt"));

        await player.Sync(level: 30);
        Assert.Equal("2039-10-07", (string?)(await Listed(player, "treasure_hunt"))?["sn"]);
        // The run a week ahead and a day that starts no run are both unknown. Only the listed sn
        // is accepted, and once only.
        await ClaimHunt(player, "2039-10-14").Gives(Code.NotFound);
        await ClaimHunt(player, "2039-10-08").Gives(Code.NotFound);
        await ClaimHunt(player, "2039-10-07").Gives(Code.Success);
        await ClaimHunt(player, "2039-10-07").Gives(Code.Conflict);
        Assert.Null(await Listed(player, "treasure_hunt"));
    }

    [Fact]
    public async Task Each_day_of_a_challenge_week_is_claimed_once()
    {
        using var server = new TestServer();
        var player = await server.Guest();
        await player.Sync(level: 50);
        // The clock moves on after a week's claims, so all days of a run are claimed at the same
        // moment. The second round would meet conflicts if it were offered the first week's sn
        // again.
        for (var week = 0; week < 2; week++, server.Time.Advance(TimeSpan.FromDays(7)))
        {
            var run = await Listed(player, "daily_challenge");
            // Without this a missing run would surface only as a less telling failure further on.
            Assert.NotNull(run);
            foreach (var day in run.At("prop_list").AsArray())
            {
                var result = new { prop_id = $"{day?["id"]}", prop_target = $"{day?["target"]}" };
                var claim = new
                {
                    type = "daily_challenge",
                    sn = (string?)run["sn"],
                    result,
                };
                await player.Call("event_submit_result", claim).Gives(Code.Success);
                await player.Call("event_submit_result", claim).Gives(Code.Conflict);
            }
        }
    }

    [Theory]
    [InlineData("league", false)]
    [InlineData("master", false)]
    [InlineData("daily_challenge", false)]
    [InlineData("crown_reward", false)]
    [InlineData("ticket", true)]
    [InlineData("team_star", true)]
    [InlineData("team_chest", true)]
    [InlineData("treasure_hunt", true)]
    [InlineData("month_activity", true)]
    public async Task Every_event_appears_ends_and_comes_round_again(string type, bool hasPause)
    {
        using var server = new TestServer();
        var player = await server.Guest();
        await player.Sync(level: 1300);
        List<string?> days = [];
        // The list gets one entry a day, the sn of the run or null for a day without one.
        for (var day = 0; day < 80; day++, server.Time.Advance(TimeSpan.FromDays(1)))
            days.Add((string?)(await Listed(player, type))?["sn"]);

        var runs = days.OfType<string>().Distinct().ToList();
        Assert.True(runs.Count >= 2, $"{type} ran {runs.Count} times in 80 days.");
        // This cuts out the days between the first two runs. For null, A, A, null, null, B it
        // leaves two nulls, a pause; for A, A, B it leaves nothing.
        var between = days.SkipWhile(sn => sn != runs[0]).SkipWhile(sn => sn == runs[0]).TakeWhile(sn => sn != runs[1]);
        Assert.Equal(hasPause, between.Any());
        // A day that is not null here would mean that the first run came back after it had ended.
        Assert.All(between, sn => Assert.Null(sn));
    }

    [Fact]
    public async Task The_jigsaw_of_the_set_up_takes_the_calendars_chapters_in_turn_each_its_own_run()
    {
        using var server = new TestServer();
        var player = await server.Guest();
        List<(string?, long)> runs = [];
        // Three chapters over four runs of 28 days: the fourth run, with index 3, comes back to
        // the first chapter.
        for (var run = 0; run < 4; run++, server.Time.Advance(TimeSpan.FromDays(28)))
        {
            var jigsaw = await player.Call("profile_setup").At("jigsaw_config");
            Assert.Equal((string?)jigsaw["sn"], (string?)jigsaw["current_sn"]);
            Assert.InRange(
                server.Time.GetUtcNow().ToUnixTimeMilliseconds(),
                (long)jigsaw.At("start_time"),
                (long)jigsaw.At("end_time")
            );
            runs.Add(((string?)jigsaw["sn"], (long)jigsaw.At("end_time")));
            // The woods and the snow win a photo of their own with the last piece; the beach keeps the game's prizes.
            int?[] photos = [null, 12, 13];
            // The conditional steps give null when a chapter has no photo, which is what the first
            // of the three expects.
            Assert.Equal(photos[run % 3], (int?)jigsaw["brush_collect_reward"]?["9"]?[0]?[1]?["imgId"]);
        }
        Assert.Equal(3, runs.Select(run => run.Item1).Distinct().Count());
        Assert.Equal(runs[0].Item1, runs[3].Item1);
        // The first and fourth run share an sn but not an end time, so all four ends must differ.
        Assert.Equal(4, runs.Select(run => run.Item2).Distinct().Count());
    }
}
