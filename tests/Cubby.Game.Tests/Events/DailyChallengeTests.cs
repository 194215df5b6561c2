using static Cubby.Game.Tests.EventPlay;

namespace Cubby.Game.Tests;

public class DailyChallengeTests
{
    static void Hold(int kind, int count, int target)
    {
        var record = Player.Server.EnsureObject("dailyCollectData");
        (record["collectType"], record["hasCollectNum"], record["maxCollectNum"]) = (kind, count, target);
    }

    // Each kind's picture in the lobby and in a level, with the words of what it asks for.
    [Theory]
    [InlineData(1, "DC_rocket", "DC_levelrocket", "Rocket")]
    [InlineData(2, "DC_bomb", "DC_levelbomb", "Bomb")]
    [InlineData(3, "DC_disco", "DC_leveldisco", "Disco ball")]
    [InlineData(4, "DC_rocketbomb", "DC_levelrocketbomb", "Rocket&Bomb")]
    [InlineData(5, "DC_bombbomb", "DC_levelbombbomb", "Bomb&Bomb")]
    [InlineData(6, "DC_discodisco", "DC_leveldiscodisco", "Disco ball&Disco ball")]
    [InlineData(7, "DC_moves", null, "Move")]
    public void Each_kind_of_challenge_shows_its_own_pictures(int kind, string lobby, string? level, string words)
    {
        using var game = TestGame.WithModels();
        Assert.Equal(DailyChallenge.PictureFolder + lobby, DailyChallenge.PictureOf(kind));
        var pictures = DailyCollectCell.Create(kind).GetAllInChildren<Image>().Select(image => image.Picture?.Name);
        Assert.Equal(
            level is null ? ["events/target", DailyChallenge.PictureOf(kind)] : [DailyChallenge.PictureFolder + level],
            pictures
        );
        Assert.All(pictures, name => Assert.NotNull(Pictures.Find(name!)));
        Assert.Equal(words, DailyChallenge.WordName(kind));
    }

    // An icon rises three and a half cells above where it starts in 0.8 s, fading, and half a second later it is back
    // in its pool, inactive, for the next to use.
    [Fact]
    public void A_rising_icon_climbs_and_then_goes_back_to_its_pool()
    {
        using var game = TestGame.InLevel(5);
        var manager = DailyCollectManager.Instance;
        var cell = manager.CreateOneCell()!;
        var start = cell.Node.Parent!.ToWorld(Vector2.Zero) + new Vector2(1, 2);
        cell.PlayCollectAni(start);
        game.Wait(0.8);
        Assert.Equal(start.Y + 4, cell.Node.WorldPosition.Y, 2);
        Assert.Equal(0, cell.Node.Alpha, 2);
        Assert.True(cell.Node.ActiveSelf);
        game.Wait(0.55);
        Assert.False(cell.Node.ActiveSelf);
        Assert.Same(cell, manager.CreateOneCell());
    }

    // The claim window shows the progress, target, kind and end time that it is given: short of the target it leads to
    // a level and can be closed; at the target it can only be claimed, with no time left to show.
    [Theory]
    [InlineData(3, 10, 2, "3/10", "AST_un_btn1", true)]
    [InlineData(10, 10, 5, "10/10", "OCW_btn_claim", false)]
    public void The_claim_window_shows_what_it_is_given(
        int progress,
        int target,
        int kind,
        string count,
        string caption,
        bool isOpen
    )
    {
        using var game = TestGame.WithEvents(level: 44);
        var end = (long)GlobalFuncTime.CurrentTimeMillis() + 3_600_000;
        var window = game.Open<HallDailyCollectWindow>(progress, target, 0, kind, end).Node;
        Assert.Equal(
            (count, Word.GetWord(caption), isOpen, isOpen),
            (
                window.FindDeep("collect_number")!.Require<Label>().Text,
                window.FindDeep("btnText")!.Require<Label>().Text,
                window.FindDeep("closeBtn")!.ActiveSelf,
                window.FindDeep("countDown")!.ActiveSelf
            )
        );
        Assert.Contains(DailyChallenge.WordName(kind), window.FindDeep("wordText")!.Require<Label>().Text);
        Assert.Equal(DailyChallenge.PictureOf(kind), window.FindDeep("sliderIcon")!.Require<Image>().Picture?.Name);
    }

    // The lobby's button gives a record each key that it lacks, as a challenge never taken, and keeps what it holds.
    [Fact]
    public void The_lobby_s_button_fills_the_record_of_a_challenge_never_taken()
    {
        using var game = TestGame.InLobby(
            level: 44,
            arrange: () => Player.Server["dailyCollectData"] = new Json { ["guide"] = 1 }
        );
        var record = Player.Server["dailyCollectData"]!;
        Assert.Equal(
            """{"guide":1,"hasCollectNum":0,"maxCollectNum":0,"collectType":0,"endTime":0,"sn":"2019-01-02","week":-1}""",
            record.ToString()
        );
    }

    [Fact]
    public void Rockets_meet_the_challenge_which_pays_once_and_is_followed_by_the_next_days()
    {
        using var game = TestGame.WithEvents(level: 44);
        Assert.Equal((1, 20, 1), (DailyChallenge.Kind, DailyChallenge.Target, DailyChallenge.Week));
        game.WinMainLevel().PassWindowsUntil<HallGuideWindow>().Tap("daily_challenge");
        Assert.Contains("1/20", game.Texts());

        Hold(kind: 1, count: 19, target: 20);
        game.PassWindows().WinMainLevel().PassWindowsUntil<HallDailyCollectWindow>();
        var coins = Player.Coins;
        game.Tap("OCW_btn_claim").PassWindows().RelistEvents();
        Assert.Equal(coins + DailyChallenge.Coins, Player.Coins);
        Assert.False(game.Shows("daily_challenge"));

        Assert.True(game.RelistEvents(daysLater: 1).Shows("daily_challenge"));
        Assert.Equal((2, 0, 2), (DailyChallenge.Kind, DailyChallenge.Count, DailyChallenge.Week));
    }

    [Fact]
    public void The_lobby_remembers_the_progress_it_was_left_with_until_the_count_lands_and_the_claim_clears_it()
    {
        using var game = TestGame.WithEvents(level: 44);
        var lobby = GameRunningData.Instance.LastHallData;
        Hold(kind: 1, count: 5, target: 20);
        game.StartMainLevel();
        Assert.Equal(5, GameRunningData.Instance.LastHallData.HallDailyCollectData);
        Assert.NotSame(lobby, GameRunningData.Instance.LastHallData);

        game.Win().PassWindows();
        Assert.Equal((6, 6), (DailyChallenge.Count, GameRunningData.Instance.LastHallData.HallDailyCollectData));

        Hold(kind: 1, count: 19, target: 20);
        game.WinMainLevel().PassWindowsUntil<HallDailyCollectWindow>();
        Assert.Equal(20, GameRunningData.Instance.LastHallData.HallDailyCollectData);
        game.Tap("OCW_btn_claim");
        Assert.Equal(0, GameRunningData.Instance.LastHallData.HallDailyCollectData);
    }

    [Fact]
    public void Moves_left_count_on_their_day()
    {
        using var game = TestGame.WithEvents(level: 44, daysLater: 2);
        game.WinMainLevel();
        Assert.Equal((7, 2), (DailyChallenge.Kind, DailyChallenge.Count));
    }

    [Theory]
    [InlineData(19, 0)]
    [InlineData(20, 20)]
    public void Midnight_takes_only_a_challenge_that_fell_short(int count, int kept)
    {
        using var game = TestGame.WithEvents(level: 44);
        Hold(kind: 1, count, target: 20);
        game.RelistEvents(daysLater: 1);
        Assert.Equal(kept, DailyChallenge.Count);
    }

    // Where the game is killed once the challenge has been claimed: before the record has been written, after it has been
    // written while the link was down, and once the server has taken the report but before its answer has been read.
    [Theory]
    [InlineData("claimed")]
    [InlineData("written offline")]
    [InlineData("sent")]
    public void The_server_hears_of_a_claim_once_and_only_once_the_record_holds_its_coins(string killPoint)
    {
        using var game = TestGame.WithEvents(level: 44);
        Hold(kind: 1, count: 19, target: 20);
        game.WinMainLevel().PassWindowsUntil<HallDailyCollectWindow>();
        var coins = Player.Coins;
        var claims = () => game.ClaimsOnServer(VkConst.ActivityKey.dailyCollect);
        var isWritten = killPoint != "claimed";

        if (killPoint == "claimed")
        {
            DailyChallenge.Claim();
            // Time enough for a report sent with the claim to reach the server, as none may.
            SpinWait.SpinUntil(() => claims() > 0, TimeSpan.FromSeconds(1));
        }
        else if (killPoint == "written offline")
            game.StopServer().Tap("OCW_btn_claim").Wait(1).StartServer();
        else
            game.TapAndLoseTheAnswer("OCW_btn_claim", () => claims() == 1);
        game.Restart(killed: true).WaitForLobby();
        if (!isWritten)
        {
            Assert.Equal((0, 0), (Player.Coins - coins, claims()));
            game.PassWindowsUntil<HallDailyCollectWindow>().Tap("OCW_btn_claim");
        }
        game.PassWindows();
        Assert.Equal((DailyChallenge.Coins, 0, 1, false), Paid());

        game.Restart().WaitForLobby().PassWindows();
        Assert.Equal((DailyChallenge.Coins, 0, 1, false), Paid());

        (int Coins, int Kind, int Claims, bool IsUnanswered) Paid() =>
            (Player.Coins - coins, DailyChallenge.Kind, claims(), PrizeClaims.HasUnansweredReports);
    }
}
