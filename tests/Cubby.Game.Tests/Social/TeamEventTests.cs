/*
 * Plays the team events in a test game with a server behind it, with BringStars filling the scores
 * and RelistEvents bringing the event lists up to date. The tests for prizes follow a claim from
 * the tap through the server's yes to the opened chest or the paid coins, and hold back, lose or
 * repeat that answer on the way. Whatever happens to it, the prize must be paid once. The rest
 * check how the rankings mark their rows and what they show without a server.
 */
using static Cubby.Frame.VkConst;

namespace Cubby.Game.Tests;

/// <summary>The team chest, the star match and the leaderboards, against the real server.</summary>
public sealed class TeamEventTests
{
    /// <summary>
    /// Days count from Monday as 0, so these differ from .NET's DayOfWeek, where Tuesday is 2.
    /// </summary>
    const int Tuesday = 1;
    const int Thursday = 3;
    const int Friday = 4;

    [Fact]
    public void The_chest_leads_to_a_team_and_is_opened_once_its_stars_are_in()
    {
        using var game = TestGame.WithEvents(level: 40, Tuesday);
        // A player without a team is led from the chest to the team list.
        game.PutOffInvitation().Tap("team_chest").Wait(1).Tap("Tchest_find_team").Wait(1);
        Assert.True(game.IsOpen<HallTeamRankingWindow>());

        game.CloseWindows().JoinComputerTeam().PassWindows().Tap("team_chest").Wait(1);
        Assert.Contains(Word.GetWord("Tchest_joining"), game.Texts());
        Assert.DoesNotContain(Word.GetWord("claim"), game.Texts());

        // With 200 stars the chest is full, so the window that showed no claim before now has its
        // button.
        game.Back().Wait(1).BringStars(ActivityKey.teamChest, 200).Tap("team_chest").Wait(1).Tap("ClaimBtn");
        game.RunUntil(game.IsOpen<OpenChestWindow>).RelistEvents();
        Assert.False(game.IsOpen<HallTeamChestRankWindow>());
        Assert.Null(TeamChestRecord.Current);
    }

    [Fact]
    public void The_chest_ranking_marks_the_own_row_by_its_own_pair_and_its_pinned_copy_by_a_strip()
    {
        using var game = TestGame.WithEvents(level: 40, Tuesday).JoinComputerTeam().PassWindows();
        game.BringStars(ActivityKey.teamChest, 1).Tap("team_chest").Wait(1);
        string[] names =
        [
            "own_rank/bottomImg",
            "own_rank/bgSelf",
            "own_rank/partLine",
            "own_rank/personalname_self",
            "own_rank/personalname_other",
            "own_rank/starCount_self",
            "own_rank/ranking4",
            "own_rank/labelRank",
            "rank1/imgRank",
            "rank1/ranking4",
            "rank1/partLine",
            "rank1/personalname_other",
            "rank1/starCount_other",
            "rank1/bottomImg",
        ];
        // The answers stand in the order of the names, the first eight for the pinned row and the
        // last six for the first row of the list. Only the pinned row shows bottomImg. It uses the
        // self texts, while the first row, which is another player's, uses the other texts.
        Assert.Equal(
            "True False False True False True True True True False True True True False",
            string.Join(" ", names.Select(game.Shows))
        );
    }

    [Fact]
    public void The_star_match_rows_mark_the_own_team_by_its_light_and_a_rank_past_the_medals_by_its_plate()
    {
        using var game = TestGame.WithEvents(level: 40, Thursday).JoinComputerTeam().PassWindows();
        // The match begins on a Thursday, and two days on its ranking can be opened with scores in
        // it.
        game.RelistEvents(daysLater: 2)
            .PassWindows()
            .BringStars(ActivityKey.teamMatch, 30)
            .Open<HallTeamMatchRankWindow>();
        game.Wait(1);
        var lights = game.NodesNamed("bgSelf").Count();
        string[] names = ["rank1/ranking1", "rank1/ranking4", "rank4/ranking4", "rank4/labelRank", "rank4/left_line"];
        // The leading 1 is the number of lights, one for the own team. Rank 1 shows its medal and
        // no plate; rank 4 shows the plate with its label.
        Assert.Equal("1 True False True True True", $"{lights} " + string.Join(" ", names.Select(game.Shows)));
    }

    [Fact]
    public void The_opened_chest_holds_the_lobby_queue_until_it_closes()
    {
        using var game = TestGame.WithEvents(level: 40, Tuesday).JoinComputerTeam().PassWindows();
        game.BringStars(ActivityKey.teamChest, 200).Tap("team_chest").Wait(1);
        var steps = 0;
        // A probe in the lobby's queue: it counts only when the queue gets to it, so steps stays 0
        // while the opened chest holds the queue.
        HallFacade.Instance.AddTask(() => steps++);

        game.Tap("ClaimBtn").RunUntil(game.IsOpen<OpenChestWindow>).Wait(2);
        Assert.Equal((true, 0), (game.IsOpen<OpenChestWindow>(), steps));

        game.CloseWindows();
        Assert.Equal(1, steps);
    }

    [Fact]
    public void A_won_match_opens_by_itself_pays_and_leaves_the_lobby()
    {
        using var game = WonMatch();
        // Read once the match is won and before the tap, so the difference is the prize alone.
        var coins = UserInfoModel.Instance.Coins;
        game.Tap("btnDrawReward").Wait(3);

        Assert.Equal(coins + 500, UserInfoModel.Instance.Coins);
        Assert.Null(HallTeamMatchBtn.Record);
    }

    /// <summary>A player whose team has won the star match, with its ranking open.</summary>
    static TestGame WonMatch()
    {
        // The game is handed to the caller, who disposes of it.
        var game = TestGame.WithEvents(level: 40, Friday);
        game.PutOffInvitation().Tap("team_match").Wait(1);
        Assert.True(game.IsOpen<HallTeamMatchStartWindow>());

        game.CloseWindows()
            .JoinComputerTeam()
            .BringStars(ActivityKey.teamMatch, 900)
            .RelistEvents(daysLater: 3)
            .PassWindows();
        // The endShow mark is taken off the record before the notice goes out, and the wait then
        // gives the ranking time to open. The callers need that window for its reward button.
        HallTeamMatchBtn.Record?.Remove("endShow");
        ViewComponent.SendNotification(Event.NOTICE_SHOW_WINDOW_TEAM_MATCH);
        return game.Wait(2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_chest_whose_yes_comes_late_or_is_lost_opens_once(bool isLost)
    {
        using var game = TestGame.WithEvents(level: 40, Tuesday).JoinComputerTeam().PassWindows();
        game.BringStars(ActivityKey.teamChest, 200).Tap("team_chest").Wait(1);
        // Kept now, because the record is gone once the chest has been claimed.
        var sn = TeamChestRecord.Current?.Sn ?? "";

        // In the lost case the server has already booked the claim when the answer disappears, so
        // the reconnection must bring the yes without a second booking. In the late case only the
        // window that asked is gone.
        if (isLost)
            game.TapAndLoseTheAnswer("ClaimBtn", () => game.ClaimsOnServer(ActivityKey.teamChest) == 1).Reconnect();
        else
            game.TapAndCloseBeforeTheAnswer<HallTeamChestRankWindow>("ClaimBtn");
        game.RunUntil(game.IsOpen<OpenChestWindow>).PassWindows().RelistEvents();
        Assert.Null(TeamChestRecord.Current);

        // A new connection would give a claim that was still pending the chance to be sent again;
        // the count on the server must stay at 1.
        game.StopServer().StartServer().Reconnect().PassWindows();
        Assert.False(game.IsOpen<OpenChestWindow>() || PrizeClaims.IsPending(PrizeClaims.TeamChest, sn));
        Assert.Equal(1, game.ClaimsOnServer(ActivityKey.teamChest));
    }

    // The yes finds a lobby whose queue is waiting for a window: after a restart, in which the claim was sent again, or
    // after the claim's own window has gone and given the queue its turn. The chest waits for that window, and takes
    // the queue's next turn.
    [Theory]
    [InlineData("after a restart")]
    [InlineData("after its window")]
    public void A_chest_granted_late_pays_once_and_takes_the_lobby_queue_s_next_turn(string when)
    {
        using var game = TestGame.WithEvents(level: 40, Tuesday).JoinComputerTeam().PassWindows();
        // One possible reward of 50 leaves nothing to chance, so the coins can be checked exactly.
        Prefs.SetString("ChestHelperData", """{"TEAM_CHEST":[{"99999":[{"id":1,"count":50,"weight":1}]}]}""");
        game.BringStars(ActivityKey.teamChest, 200).Tap("team_chest").Wait(1);
        var coins = UserInfoModel.Instance.Coins;
        // Puts another window in the queue, so that the yes finds the lobby busy.
        HallFacade.Instance.AddTask(() => ViewFactory.Instance.PopupWindow<HallStarChestWindow>());
        var advances = EventPlay.CountAdvances();
        if (when == "after a restart")
        {
            game.TapAndLoseTheAnswer("ClaimBtn", () => game.ClaimsOnServer(ActivityKey.teamChest) == 1);
            // The server is down before the restart, so the yes cannot come until the queue has
            // been filled again. The restart also ends the old queue, so the task and the counter
            // are set up anew.
            game.StopServer().Restart().WaitForLobby().PassWindows();
            coins = UserInfoModel.Instance.Coins;
            HallFacade.Instance.AddTodoTask(() => ViewFactory.Instance.PopupWindow<HallStarChestWindow>());
            advances = EventPlay.CountAdvances();
            game.StartServer().Reconnect();
        }
        else
            game.TapAndCloseBeforeTheAnswer<HallTeamChestRankWindow>("ClaimBtn");

        // The chest is now granted but not opened: it is owed, while the other window keeps its
        // place.
        game.RunUntil(() => PrizeClaims.IsOwed(PrizeClaims.ChestOf(VkConst.PROP_FROM.TEAM_CHEST))).Wait(3);
        Assert.Equal((false, true), (game.IsOpen<OpenChestWindow>(), game.IsOpen<HallStarChestWindow>()));

        game.Tap("ok").RunUntil(game.IsOpen<OpenChestWindow>).Wait(3);
        // The chest came up in the turn that the closed window gave back, so the queue has not
        // moved on yet. It does so after the chest is claimed, and only that first advance is
        // compared.
        Assert.Empty(advances);
        game.Tap("claimCommonBtn").Wait(3).CloseWindows();
        Assert.Equal([1], advances.Take(1));
        Assert.Equal(coins + 50, UserInfoModel.Instance.Coins);
    }

    [Fact]
    public void A_chest_left_unopened_when_the_game_ends_opens_at_the_next_start_and_pays_once()
    {
        using var game = TestGame.WithEvents(level: 40, Tuesday).JoinComputerTeam().PassWindows();
        Prefs.SetString("ChestHelperData", """{"TEAM_CHEST":[{"99999":[{"id":1,"count":50,"weight":1}]}]}""");
        game.BringStars(ActivityKey.teamChest, 200).Tap("team_chest").Wait(1).Tap("ClaimBtn");
        game.RunUntil(game.IsOpen<OpenChestWindow>);
        // Read with the chest open but not claimed, so the 50 coins must still be owed after the
        // game is killed.
        var coins = UserInfoModel.Instance.Coins;

        game.Restart(killed: true)
            .PassWindowsUntil<OpenChestWindow>()
            .Wait(3)
            .Tap("claimCommonBtn")
            .Wait(3)
            .PassWindows();
        Assert.Equal(coins + 50, UserInfoModel.Instance.Coins);
        // A second, ordinary restart shows that the paid chest is not kept for another opening.
        game.Restart().WaitForLobby().PassWindows();
        Assert.Equal(coins + 50, UserInfoModel.Instance.Coins);
    }

    [Theory]
    [InlineData("late")]
    [InlineData("lost")]
    [InlineData("lost, and the game restarted")]
    public void A_match_prize_is_paid_once_when_its_yes_comes_late_or_is_lost(string answer)
    {
        using var game = WonMatch();
        // The serial is needed for the second claim below, after the match's own record may have
        // gone.
        var (coins, sn) = (UserInfoModel.Instance.Coins, HallTeamMatchBtn.Record.GetString("sn"));
        if (answer == "late")
            game.TapAndCloseBeforeTheAnswer<HallTeamMatchRankWindow>("btnDrawReward");
        else
            game.TapAndLoseTheAnswer("btnDrawReward", () => game.ClaimsOnServer(ActivityKey.teamMatch) == 1);
        // A late answer comes by itself, a lost one needs a new connection, and the last case
        // starts the game again instead.
        _ = answer switch
        {
            "lost" => game.Reconnect(),
            "late" => game,
            _ => game.Restart().WaitForLobby(),
        };
        game.Wait(3).PassWindows();
        Assert.Equal(coins + 500, UserInfoModel.Instance.Coins);

        // A second answer to the same claim, as when the first one comes after its retry, grants nothing.
        Json? again = new();
        // The variable starts as an empty object, so finding null at the end proves that the
        // callback ran and was given nothing, not merely that it was never called.
        MatchPrize.Claim(ActivityKey.teamMatch, sn, reply => again = reply);
        game.StopServer().StartServer().Reconnect().PassWindows();
        Assert.Null(again);
        Assert.Equal(coins + 500, UserInfoModel.Instance.Coins);
    }

    [Fact]
    public void Leaderboards_pin_the_own_row_and_are_kept_for_when_the_server_is_gone()
    {
        using var game = TestGame.WithEvents(level: 40).JoinComputerTeam().PassWindows();
        game.Open<HallTeamRankingWindow>();
        game.Tap("Team_tab_leaders").Wait(1).Tap("own_rank").Wait(1);
        Assert.True(game.IsOpen<HallViewTeam>());

        // The team list is visited while the server still runs, so that there is something saved
        // to show once it has stopped.
        game.Tap("Top_teams").Wait(1).CloseWindows().StopServer().Wait(1).PassWindows().Open<HallTeamRankingWindow>();
        game.Tap("Team_tab_leaders").Tap("Top_teams").Tap("Top_local").Wait(1);
        Assert.Contains(TeamRecord.Own?.Name, game.Texts());
        Assert.Contains(Word.GetWord("Top_score"), game.Texts());
    }

    [Fact]
    public void Leaderboards_without_a_saved_list_wait_for_the_reply_that_the_connection_brings_back()
    {
        // The server stops before the leaderboards are first opened, so no list can have been
        // saved.
        using var game = TestGame.WithEvents(level: 40).StopServer().Wait(1).PassWindows();
        game.Open<HallTeamRankingWindow>();
        game.Tap("Team_tab_leaders").Wait(1);
        Assert.True(game.Shows("WaitNetwork"));

        // The link holds one command, which the reconnection's own replace; the next visit asks again.
        game.StartServer().Reconnect().Tap("Top_local").Wait(2);
        Assert.False(game.Shows("WaitNetwork"));
    }
}
