/*
 * Photographs the windows of three matches in one lobby, for a player far enough on to be in all
 * of them. The first half of Draw builds that player: time passes, a level is passed on the
 * server, and stages are recorded as won. The windows follow match by match, with small changes to
 * the models in between. The clock moves past the end of the master match only at the very end.
 */
namespace Cubby.Dev;

/// <summary>The medal, master and ticket matches, for a player who is in all three.</summary>
sealed class MatchesPage : IGalleryPage
{
    /// <summary>
    /// Stages of the master match already won. Used as an index from 0 it also finds the next one:
    /// entry 16 is the seventeenth level.
    /// </summary>
    const int StagesWon = 16;
    /// <summary>
    /// Twenty hours, or 72,000 seconds. It is added to match_begin_time in seconds, which is why
    /// EndTime is divided by 1000 there.
    /// </summary>
    const long NextRoundSeconds = 20 * 3600;

    public void Draw(Gallery gallery)
    {
        using var game = TestGame.InLobby(1200, options: gallery.Options with { Online = true });
        TeamInviteGuide.TurnOff();
        // Puts a tiny level in the place of the stage that comes next, so the lobby has that level
        // at hand.
        game.InstallLevel(
            ResourceManager.LoadJson("Configs/MasterLevels").GetIntArray()[StagesWon],
            "goals red 5\n| ..."
        );
        game.ComeBackAfter(TimeSpan.FromDays(2)).DrainQueue();
        // The increment comes after the value is read, so the request reports level 1200 as passed
        // while the player moves on to 1201.
        NetworkManager.Instance.Request(
            "level_set_level",
            new() { ["level"] = UserInfoModel.Instance.CurrentLevel++, ["pass"] = true }
        );
        // The plays go round in fours, so that the stages differ: stage 1 gets 2, stage 2 gets 3,
        // stage 3 gets 4 and stage 4 gets 1.
        foreach (var stage in Enumerable.Range(1, StagesWon))
            MasterMatchModel.Instance.LevelDatas[$"{stage}"] = new() { ["number_of_play"] = 1 + stage % 4 };
        // Called after the loop, when all sixteen stages are filled in.
        MasterMatchModel.Instance.SubLevelData();
        MedalSeason.Own["goldCount"] = 5;
        gallery.Shot(game.Wait(1).ComeBackAfter(TimeSpan.FromDays(2.5)).DrainQueue().Wait(4), "lobby");

        gallery.Window<MedalMatchRankWindow>(game, "medal-ranking");
        // Opened a second time by hand, because the gift previews need a ranking that stays open
        // to be tapped.
        var ranking = game.Open<MedalMatchRankWindow>();
        gallery.Shot(game.Wait(1.5).Tap("gift2").Wait(0.5), "medal-gift-preview");
        // The tap on maskNode puts away the first preview, so that the row's gift can be tapped.
        gallery.Shot(game.Tap("maskNode").Tap("rewardNode").Wait(0.5), "medal-row-gift-preview");
        ranking.Abandon();
        game.Step();
        gallery.Window<MedalMatchGiftWindow>(
            game,
            "medal-gift",
            2,
            Vector2.Zero,
            MedalMatchConfigModel02.Instance.GetReward(2)
        );
        gallery.Window<MedalMatchBeforeWindow>(game, "medal-announced");
        gallery.Window<MedalMatchLockWindow>(game, "medal-locked");
        gallery.Window<MedalMatchHelp1Window>(game, "medal-points");
        gallery.Window<MedalMatchHelp2Window>(game, "medal-grades");
        gallery.Window<MedalMatchWinGameWindow>(game, "medal-win", 1);
        gallery.Window<MedalMatchGradeUpWindow>(game, "medal-up");
        gallery.Window<MedalMatchGradeMidWindow>(game, "medal-kept");
        gallery.Window<MedalMatchGradeDownWindow>(game, "medal-down");

        gallery.Window<MasterStartWindow>(game, "master-start");
        gallery.Window<MasterNoMatchWindow>(game, "master-unranked");
        gallery.Window<MasterActivityHelpWindow>(game, "master-help");
        gallery.Window<MasterMatchWindow>(game, "master-ranking");

        gallery.Window<TicketMatchJoinWindow>(game, "ticket-join");
        // The status is an argument, so the same window can be shown in each state without playing
        // the match to it.
        gallery.Window<TicketMatchWindow>(game, "ticket-running", VkConst.TicketInfoStatus.rank);
        gallery.Window<TicketMatchWindow>(game, "ticket-passed", VkConst.TicketInfoStatus.pass);
        gallery.Window<TicketMatchWindow>(game, "ticket-failed", VkConst.TicketInfoStatus.fail);
        // The next round is still to come, so its countdown runs.
        TicketMatchModel.Instance.Data["match_begin_time"] =
            TicketMatchModel.Instance.EndTime / 1000 + NextRoundSeconds;
        gallery.Window<TicketMatchWindow>(game, "ticket-next", VkConst.TicketInfoStatus.have_match_after);
        gallery.Window<TicketMatchWindow>(game, "ticket-none", VkConst.TicketInfoStatus.no_match_after);
        gallery.Window<TicketMatchRewardWindow>(game, "ticket-share");
        // Set after the pictures of the match itself, so that only the exchange and what follows
        // show this amount.
        TicketMatchModel.Instance.Data["ticket_amount"] = 1400;
        gallery.Window<TicketMatchExchangeWindow>(game, "ticket-exchange");
        gallery.Window<TicketMatchConfirmWindow>(game, "ticket-confirm", "1.00", "pip@example.org", 1000);
        gallery.Window<TicketMatchListWindow>(
            game,
            "ticket-history",
            Json.Parse("""{"list": [{"date": "2030-03-04", "time": "09:00", "email": "pip@example.org"}]}""")
        );
        gallery.Window<TicketMatchTipWindow>(game, "ticket-tip", Word.GetWord("Ticket_tip4"));
        gallery.Window<TicketMatchHelpWindow>(game, "ticket-help");

        // Must stay last: the windows above need the matches as they stood, and three days on the
        // master match is over.
        game.Time.Advance(TimeSpan.FromDays(3));
        gallery.Window<MasterMatchWindow>(game, "master-over");
    }
}
