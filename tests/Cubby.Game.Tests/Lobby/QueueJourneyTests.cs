using Cubby.Server;
using static Cubby.Game.Tests.EventPlay;

namespace Cubby.Game.Tests;

/// <summary>
/// A player at level 60 in whose lobby every event runs at once comes back to it in each way: the windows that the visit
/// has due open once each, in the queue's order, one at a time, and the visit ends in a lobby that takes taps.
/// </summary>
public class QueueJourneyTests
{
    const int Level = 60;

    // The runs that the calendar has on other days of the week; the rest run on a Monday anyway.
    static readonly string[] Runs = ["ticket", "team_chest", "treasure_hunt", "team_star", "month_activity"];

    // A window shown over the one that opened it, which is not another step's.
    static readonly (string Over, string Under)[] Openers =
    [
        (nameof(HouseTalkWindow), nameof(HouseLetterWindow)),
        (nameof(TicketMatchWindow), nameof(TicketMatchJoinWindow)),
    ];

    // The button that the player presses in a window, where it is not its close button.
    static readonly Dictionary<string, string> Answers = new()
    {
        [nameof(OpenChestWindow)] = "claimCommonBtn",
        [nameof(HallNewDailyRewardWindow)] = "claim",
        [nameof(HallGuideRateWindow)] = "rate_complain",
        [nameof(HallGuideComplainWindow)] = "complain_send",
        [nameof(HallDailyCollectWindow)] = "closeBtn",
    };

    // What opens on each way back, from the level's own windows on.
    public static TheoryData<string, string[]> Returns =>
        new()
        {
            {
                "win",
                [
                    nameof(HallGameTipWindow),
                    nameof(GameSuccessDanceWindow),
                    nameof(HallGuideWindow),
                    nameof(HallDailyCollectWindow),
                    nameof(HallGuideWindow),
                    nameof(HallTeamChestRankWindow),
                    nameof(HallGuideRateWindow),
                    nameof(HallGuideComplainWindow),
                    nameof(HouseLetterWindow),
                    nameof(HouseTalkWindow),
                    nameof(MedalMatchBeforeWindow),
                    nameof(HallTeamMatchStartWindow),
                    nameof(HallCrownActivityWindow),
                    nameof(HallPiggyBankWindow),
                    nameof(TicketMatchJoinWindow),
                    nameof(TicketMatchWindow),
                    nameof(HallGameTipWindow),
                ]
            },
            {
                "loss",
                [
                    nameof(HallGameTipWindow),
                    nameof(GameSetWindow),
                    nameof(GameQuitWindow),
                    nameof(GameFailedWindow),
                    nameof(HouseLetterWindow),
                    nameof(HouseTalkWindow),
                    nameof(MedalMatchBeforeWindow),
                    nameof(HallTeamMatchStartWindow),
                    nameof(HallPiggyBankWindow),
                ]
            },
            // The chest's yes comes with the login, while the lobby is loading: the chest opens in the visit's turn.
            {
                "restart",
                [
                    nameof(OpenChestWindow),
                    nameof(HouseLetterWindow),
                    nameof(HouseTalkWindow),
                    nameof(HallNewDailyRewardWindow),
                    nameof(DailyAdRewardWindow),
                    nameof(MedalMatchRankWindow),
                    nameof(HallTeamMatchRankWindow),
                    nameof(HallPiggyBankWindow),
                ]
            },
        };

    [Theory]
    [MemberData(nameof(Returns))]
    public void Each_return_opens_what_is_due_once_in_order_and_ends_in_a_lobby_that_takes_taps(
        string how,
        string[] expected
    )
    {
        using var game = EveryEvent();
        // After a win a rating prompt is due, which the player answers with a complaint. The restart comes the next
        // day, with the team chest claimed just before and its answer lost with the link.
        if (how == "win")
            VkConst.IsOpenRateWindow = true;
        else if (how == "restart")
            ClaimTeamChestAndLoseTheAnswer(game);
        game.ForgetLog();
        _ = how switch
        {
            "win" => game.WinMainLevel(),
            "loss" => game.StartMainLevel().Tap("settings").Tap("exit").Tap("quit").Tap("close"),
            _ => game.Restart(after: TimeSpan.FromDays(1)),
        };
        var stacked = PlayOut(game, out var waits);

        // On a slow machine the link may bind only once the visit has begun: the chest then takes a later turn.
        var shown = Shown(game).ToList();
        if (how == "restart" && shown.FirstOrDefault() != nameof(OpenChestWindow))
        {
            Assert.Single(shown, nameof(OpenChestWindow));
            (expected, shown) = ([.. expected.Skip(1)], [.. shown.Where(name => name != nameof(OpenChestWindow))]);
        }
        Assert.Equal(expected, shown);
        Assert.Empty(stacked);
        // The letter leaves the queue waiting when it closes, and the rest of the visit follows the next advance.
        Assert.Equal(1, waits);
        Assert.Equal(0, HallFacade.Instance.TaskQueue.Count);
        Assert.True(game.CanTap("play_level"));
    }

    // The chest's yes comes only once the visit has a window up, as over a slow link: the chest waits for that window
    // rather than opening over it, takes the visit's next turn, and the queue still ends.
    [Fact]
    public void A_team_chest_granted_during_the_visit_opens_in_its_next_turn()
    {
        using var game = EveryEvent(out var started);
        ClaimTeamChestAndLoseTheAnswer(game);
        game.StopServer().Restart(after: TimeSpan.FromDays(1));
        game.ForgetLog();
        game.RunUntil(() =>
            ViewFactory.Instance.OpenWindows.Any(window => window is not FlightWindow and not TopTipWindow)
        );
        RestartRuns(game.StartServer(), started);
        game.Reconnect();
        Assert.False(game.IsOpen<OpenChestWindow>());

        var stacked = PlayOut(game, out var waits);

        Assert.Equal(
            [
                nameof(HouseLetterWindow),
                nameof(HouseTalkWindow),
                nameof(OpenChestWindow),
                nameof(HallNewDailyRewardWindow),
                nameof(DailyAdRewardWindow),
                nameof(MedalMatchRankWindow),
                nameof(HallTeamMatchRankWindow),
                nameof(HallPiggyBankWindow),
            ],
            Shown(game)
        );
        Assert.Empty(stacked);
        Assert.Equal(1, waits);
        Assert.Equal(0, HallFacade.Instance.TaskQueue.Count);
        Assert.True(game.CanTap("play_level"));
    }

    // The match's own play button leads on to the level while the queue still holds its start window: it opens once, so
    // the boosters chosen in it stay chosen.
    [Fact]
    public void Playing_on_from_the_ticket_match_opens_the_start_window_once()
    {
        using var game = EveryEvent();
        game.WinMainLevel().PassWindowsUntil<TicketMatchJoinWindow>().Tap("continue").WaitFor<TicketMatchWindow>();
        game.ForgetLog();

        game.Tap("play").Wait(1.5);
        Assert.Equal([nameof(HallGameTipWindow)], Shown(game));
        Assert.Equal(0, HallFacade.Instance.TaskQueue.Count);
        Assert.True(game.CanTap("play"));
    }

    // A team's invitation comes in the queue after the guides that a win brings, so no guide stands over its card.
    [Fact]
    public void After_a_win_a_due_invitation_waits_for_the_guide()
    {
        using var game = TestGame.WithEvents(level: 44, daysLater: 12);
        game.WinLevelAndReturn().PassWindowsUntil<HallGuideWindow>();
        Assert.False(game.Wait(1.5).Shows("Team_invite_later"));
        game.Tap(nameof(HallDailyCollectBtn)).PassWindowsUntil(() => game.Shows("Team_invite_later"));
        Assert.False(game.IsOpen<HallGuideWindow>());
    }

    // The client's talk over the side room's letter leaves no top window when it ends, so the back key asks to quit over
    // the letter; staying leaves the letter up. The letter's own close declines it and leaves the queue waiting, and the
    // visit goes on at the next advance from anywhere.
    [Fact]
    public void After_a_letter_s_talk_the_back_key_asks_to_quit_and_the_letter_s_close_declines_it()
    {
        using var game = EveryEvent();
        game.StartMainLevel().Tap("settings").Tap("exit").Tap("quit").Tap("close");
        game.WaitFor<HouseLetterWindow>().HearOut().Back().Wait(1);
        Assert.Equal((true, true), (game.IsOpen<GameQuitWindow>(), game.IsOpen<HouseLetterWindow>()));
        game.Back().Wait(1);
        Assert.Equal((false, true), (game.IsOpen<GameQuitWindow>(), game.IsOpen<HouseLetterWindow>()));
        game.Tap("HouseLetterWindow/close").Wait(3);
        Assert.False(game.IsOpen<HouseLetterWindow>());
        Assert.False(game.IsOpen<MedalMatchBeforeWindow>());
        Assert.NotEqual(0, HallFacade.Instance.TaskQueue.Count);
        HallFacade.Instance.DoNextTask();
        game.WaitFor<MedalMatchBeforeWindow>();
    }

    static void ClaimTeamChestAndLoseTheAnswer(TestGame game)
    {
        Prefs.SetString("ChestHelperData", """{"TEAM_CHEST":[{"99999":[{"id":1,"count":50,"weight":1}]}]}""");
        game.BringStars(VkConst.ActivityKey.teamChest, 200).Tap("team_chest").Wait(1);
        game.TapAndLoseTheAnswer("ClaimBtn", () => game.ClaimsOnServer(VkConst.ActivityKey.teamChest) == 1);
    }

    static TestGame EveryEvent() => EveryEvent(out _);

    static TestGame EveryEvent(out DateTimeOffset started)
    {
        var game = TestGame.WithEvents(Level);
        started = game.Time.GetUtcNow().AddHours(-1);
        RestartRuns(game, started);
        game.JoinComputerTeam().RelistEvents().Wait(2).PassWindows();
        // The matches announce themselves once in each of their stages, whichever visit they were first listed in.
        foreach (var match in new[] { MedalSeason.Record, HallTeamMatchBtn.Record })
        foreach (var mark in (string[])["joinShow", "rankShow", "endShow"])
            match?.Remove(mark);
        var segment = LayerConfigModel.Instance;
        (segment.TicketMatch["is_open"], segment.TicketMatch["start_level"]) = (true, Level);
        PiggyBank.Instance.AutoOpen = true;
        return game;
    }

    // The server keeps these runs in memory, so a server started again needs them again.
    static void RestartRuns(TestGame game, DateTimeOffset started)
    {
        var calendar = game.Server.Get<Calendar>();
        foreach (var type in Runs)
            calendar.Restart(type, started);
    }

    /// <summary>
    /// Answers what the lobby opens as a player would, until its queue has ended; the windows found open together. A
    /// queue that waits with no window up is moved on by hand, as the close of any window of the lobby would, and each
    /// such wait is counted in <paramref name="waits"/>.
    /// </summary>
    static List<string> PlayOut(TestGame game, out int waits)
    {
        List<string> stacked = [];
        waits = 0;
        game.RunUntil(() => HallFacade.Instance.InstanceScene?.HallHomeView is not null && !GameLoadingScene.IsUp);
        var (lastCount, stillTurns) = (-1, 0);
        for (var turns = 0; turns < 60 && !IsAtRest(game.Wait(1.5)); turns++)
        {
            var open = ViewFactory
                .Instance.OpenWindows.Where(window => window is not FlightWindow and not TopTipWindow)
                .OrderBy(window => window.Node.SiblingIndex)
                .ToList();
            var count = HallFacade.Instance.TaskQueue.Count;
            (stillTurns, lastCount) = (open.Count == 0 && count == lastCount ? stillTurns + 1 : 0, count);
            if (stillTurns == 2)
            {
                waits++;
                HallFacade.Instance.DoNextTask();
            }
            if (open.Count == 0)
                continue;
            foreach (var (under, over) in open.Zip(open.Skip(1)))
                if (!Openers.Contains((over.GetType().Name, under.GetType().Name)))
                    stacked.Add($"{over.GetType().Name} over {under.GetType().Name}");
            if (open[^1] is HallGuideWindow)
                game.Tap(game.Controls().First());
            else if (Answers.TryGetValue(open[^1].GetType().Name, out var answer) && game.CanTap(answer))
                game.Tap(answer);
            else if (game.CanTap("close"))
                game.Tap("close");
            else
                game.Back();
        }
        return stacked;
    }

    static bool IsAtRest(TestGame game) =>
        HallFacade.Instance.TaskQueue.Count == 0
        && !ViewFactory.Instance.OpenWindows.Any()
        && HallFacade.Instance.InstanceScene?.MaskNodeObj.ActiveSelf == false;

    static IEnumerable<string> Shown(TestGame game) =>
        game
            .LogLines.Where(line => line.StartsWith("Info: Shows "))
            .Select(line => line["Info: Shows ".Length..])
            .Where(name => name is not (nameof(ClaimRewardAni) or nameof(TopTipWindow)));
}
