/*
 * Draws the team events in one game whose calendar moves on from the chest's day to the match and
 * past its end. The order in Draw matters: the team joined for the chest is still there for the
 * match, and windows left open by one part are closed by the next. The envelopes are off in the
 * game, so their models are filled by hand before the windows open.
 */
using static Cubby.Frame.VkConst;

namespace Cubby.Dev;

/// <summary>The team chest, the teams' star match, the leaderboards, and the red envelopes that the game keeps off.</summary>
sealed class TeamEventsPage : IGalleryPage
{
    // A Thursday: the chest's last day, and the eve of a match.
    const int ChestDay = 3;

    public void Draw(Gallery gallery)
    {
        using var game = TestGame.WithEvents(level: 40, ChestDay, gallery.Options);
        DrawChest(gallery, game);
        DrawMatch(gallery, game);
        DrawLeaderboards(gallery, game);
        DrawEnvelopes(gallery, game);
    }

    static void DrawChest(Gallery gallery, TestGame game)
    {
        // The lobby's own windows gave unlimited lives, whose badge flies in once they are closed.
        game.RunUntilIdle();
        gallery.Window<HallTeamChestTeamWindow>(game, "chest-no-team");
        gallery.Window<Teamchest1HelpWindow>(game, "chest-help");
        // The team comes first, since the shots above need a player without one. One star gives
        // the chest's early state, and the 200 below the earned one.
        game.JoinComputerTeam().BringStars(ActivityKey.teamChest, 1);
        gallery.Window<HallTeamChestRankWindow>(game, "chest");
        game.BringStars(ActivityKey.teamChest, 200);
        gallery.Window<HallTeamChestRankWindow>(game, "chest-earned");
    }

    static void DrawMatch(Gallery gallery, TestGame game)
    {
        // Two days on from the Thursday the match is running. PassWindows clears what the lobby
        // opens by itself.
        gallery.Shot(game.RelistEvents(daysLater: 2).PassWindows().Wait(1), "lobby");
        gallery.Window<HallTeamMatchStartWindow>(game, "match-start");
        gallery.Window<TeamTournamentHelpWindow>(game, "match-help");
        game.BringStars(ActivityKey.teamMatch, 30).Open<HallTeamMatchRankWindow>();
        gallery.Shot(game.Wait(1), "match-teams");
        gallery.Shot(game.Tap("TT_tab_members").Wait(1), "match-members");
        // The stars have to come in while the match still runs; only then do two more days end it.
        game.CloseWindows().BringStars(ActivityKey.teamMatch, 300).RelistEvents(daysLater: 2).PassWindows();
        game.Open<HallTeamMatchRankWindow>();
        gallery.Shot(game.Wait(3), "match-over");
    }

    static void DrawLeaderboards(Gallery gallery, TestGame game)
    {
        // The own cups are the master match's stages passed.
        MasterMatchModel.Instance.UpdateData(new() { ["sn"] = "gallery", ["master_level"] = 13 });
        // Closes the match's result, which DrawMatch leaves open.
        game.CloseWindows().Open<HallTeamRankingWindow>();
        gallery.Shot(game.Tap("Team_tab_leaders").Wait(1), "players");
        gallery.Shot(game.Tap("Top_teams").Wait(1), "teams");
        gallery.Shot(game.Tap("Top_friends").Wait(1), "friends");
        game.CloseWindows();
    }

    static void DrawEnvelopes(Gallery gallery, TestGame game)
    {
        var model = RedPaperConfigModel.Instance;
        // Init goes first, so that the values set below are written over its data.
        model.Init();
        model.Data.EnsureObject("config")["new_redenvelope"] = true;
        // Two records, one for each status, so that the list shows both kinds of row.
        model.Data.EnsureObject("requestResult")["withdrawRecordList"] = Json.Parse(
            """
            [{ "account_type": "amazon", "email": "robin@example.org", "date": "2030-03-09", "time": "10:15", "status": false },
             { "account_type": "paypal", "email": "robin@example.org", "date": "2030-02-01", "time": "18:40", "status": true, "qqq": "50.00" }]
            """
        );
        UserInfoModel.Instance.Server["propRedbagFrom"] = Json.ArrayOf(["DAILY_REWARD", "STAR_CHEST"]);
        gallery.Window<RedPaperHwListWindow>(game, "envelope-records");
        gallery.Window<RedPaperHwOpenWindow>(game, "envelope");
        gallery.Window<RedPaperHwOpen2Window>(game, "envelope-balance");
        gallery.Window<RedPaperHwWithdrawWindow>(game, "envelope-withdraw");
        gallery.Window<RedPaperHwHelpWindow>(game, "envelope-help");
        gallery.Window<RedPaperHwTipWindow>(game, "envelope-tip", Word.GetWord("RBC_tips_unquali"));
    }
}
