using static Cubby.Game.Tests.EventPlay;

namespace Cubby.Game.Tests;

public class CrownTests
{
    // The crown's boosters are framed in the player's set, refreshed with the button; the lock window shows the row of
    // the set of three bombs only in that set.
    [Theory]
    [InlineData("1", VkConst.PROP_ID.ROCKET, VkConst.PROP_ID.BOMB, "normalBoosterObj")]
    [InlineData("2", VkConst.PROP_ID.EASYBOMB, VkConst.PROP_ID.C4, "threeBombObj")]
    public void The_crown_shows_the_boosters_of_the_player_s_set(string set, int rocket, int bomb, string row)
    {
        using var game = TestGame.WithEvents(level: 53);
        var button = new HallCrownActivityBtn();
        _ = new Node("crown").With(button);
        LayerConfigModel.Instance.SetServerNewItemConfig(new() { ["plan_booster_way"] = set });
        LayerConfigModel.Instance.SetBoosterType();
        button.SetShowData();
        var pictures = button.Node.GetAllInChildren<Image>().Where(image => image.Node.Name == "boosterImages");
        Assert.Equal([PropHelper.GetPropFrame(rocket), PropHelper.GetPropFrame(bomb)], pictures.Select(i => i.Picture));

        var window = game.Open<HallCrownActivityLockWindow>().Node;
        var shown = window.SelfAndDescendants().Where(node => node.Name.EndsWith("Obj") && node.ActiveSelf);
        Assert.Equal(
            [row],
            shown.Select(node => node.Name).Where(name => name.Contains("Booster") || name.Contains("Bomb")).Distinct()
        );
    }

    [Fact]
    public void Wins_in_a_row_raise_the_crown_which_is_out_of_the_record_during_a_level()
    {
        using var game = TestGame.WithEvents(level: 53);
        game.WinMainLevel().PassWindowsUntil<HallCrownActivityWindow>();
        Assert.Equal((1, 2), (Player.CrownLevel, Player.Game.GetInt("lastShowCrownCount")));

        game.Tap("continue").PassWindows().RelistEvents();
        Assert.Equal(2, Player.Game.GetInt("lastShowCrownCount"));
        game.StartMainLevel();
        Assert.Equal((0, 2), (Player.CrownLevel, game.BoardText().Count("HV*".Contains)));
    }

    [Fact]
    public void The_listed_crown_rises_with_each_win_up_to_three_pays_at_each_start_and_comes_round()
    {
        using var game = TestGame.WithEvents(level: 53);
        var sn = CrownRun();
        Assert.NotEqual("", sn);
        foreach (var crown in (int[])[1, 2, 3, 3])
        {
            game.WinMainLevel().PassWindows();
            Assert.Equal(crown, Player.CrownLevel);
        }

        // The next run follows the last at once, and the streak goes on through it.
        game.RelistEvents(daysLater: 28);
        Assert.NotEqual(sn, CrownRun());
        game.StartMainLevel();
        Assert.Equal((0, 6), (Player.CrownLevel, game.BoardText().Count("HV*".Contains)));
    }

    [Fact]
    public void A_crown_that_rises_plays_the_jump_of_its_level_and_holds_its_close_button_meanwhile()
    {
        using var game = TestGame.WithEvents(level: 53);
        CrownRun();
        game.WinMainLevel().PassWindows().WinMainLevel().PassWindowsUntil<HallCrownActivityWindow>().Wait(0.3);
        var steps = game.Stage.Root.GetAllInChildren<CrownSteps>().Single().Node;
        Assert.Equal(CrownSteps.ClipOf(2), steps.GetAllInChildren<ClipPlayer>().Single().Current);
        Assert.Equal("UIeffect_146_CrownUp_02", CrownSteps.ClipOf(2));

        // From the first crown to the second the bar and its arrow move on together in a second.
        var (bar, arrow) = (
            ViewFactory.Instance.GetWindow<HallCrownActivityWindow>()!.Node.GetAllInChildren<ProgressBar>().Single(),
            game.NodesNamed("progressArrow").Single()
        );
        Assert.Equal(0, game.NodesNamed("bigArrow").Single().X);
        Assert.True(arrow.X > -164 && arrow.X < 27 && bar.Value > 0.15f && bar.Value < 0.55f);
        // Its close button holds still while the crown jumps, and answers once it has landed.
        game.Tap("btnClose");
        Assert.True(game.IsOpen<HallCrownActivityWindow>());
        game.Wait(0.8);
        Assert.Equal((27f, 0.55f), (arrow.X, bar.Value));
        game.Tap("btnClose").Wait(0.5);
        Assert.False(game.IsOpen<HallCrownActivityWindow>());
    }

    // The start window's crown shows the crown of the streak alone, and its boosters from the first win on.
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_start_window_s_crown_shows_the_node_of_its_level(int crown)
    {
        using var game = TestGame.WithEvents(level: 53);
        Player.CrownLevel = crown;
        game.Tap("play_level");
        var button = game.NodesNamed("crown_streak").Single();
        var shown = Enumerable.Range(0, 4).Where(level => button.FindDeep($"levelNodes[{level}]")!.ActiveSelf);
        Assert.Equal(($"{crown}", crown > 0), (string.Join(' ', shown), button.FindDeep("propObj")!.ActiveSelf));
    }

    // It is the one window that closes the window beneath it: the start window, which its continue brings back.
    [Fact]
    public void The_crown_opened_from_the_start_window_takes_its_place_until_it_continues()
    {
        using var game = TestGame.WithEvents(level: 53);
        game.Tap("play_level").Tap("crown_streak").WaitFor<HallCrownActivityWindow>();
        Assert.False(game.IsOpen<HallGameTipWindow>());

        game.Wait(1).Tap("continue").WaitFor<HallGameTipWindow>();
        Assert.False(game.IsOpen<HallCrownActivityWindow>());
        game.Tap("close").Wait(1);
        Assert.True(game.CanTap("play_level"));
    }

    // The crown's window closes the window beneath it, so the queue holds it back while a complaint is being written.
    [Fact]
    public void The_crown_after_a_win_waits_for_the_complaint_that_is_being_written()
    {
        using var game = TestGame.WithEvents(level: 53);
        VkConst.IsOpenRateWindow = true;
        game.WinMainLevel().PassWindowsUntil<HallGuideRateWindow>().Wait(1).Tap("rate_complain");
        game.Tap("txtContent").Type("The blue ones fall too slowly.").Wait(3);
        Assert.Equal((true, false), (game.IsOpen<HallGuideComplainWindow>(), game.IsOpen<HallCrownActivityWindow>()));

        game.Tap("complain_send").PassWindowsUntil<HallCrownActivityWindow>().Wait(2).Tap("continue").PassWindows();
        Assert.True(Player.Game.GetBool("guideRate", "state"));
        Assert.Equal((1, 2), (Player.CrownLevel, Player.Game.GetInt("lastShowCrownCount")));
        Assert.True(game.CanTap("play_level"));
    }

    static string CrownRun() => ActivityInfoModel.Instance.GetData(VkConst.ActivityKey.crownActivity).GetString("sn");

    [Theory]
    [InlineData("watch", 2)]
    [InlineData("skip", 2)]
    [InlineData("decline", 0)]
    public void Every_answer_about_the_crown_brings_the_failed_window_back_once(string answer, int crown)
    {
        using var game = TestGame.WithEvents(level: 55);
        Player.CrownLevel = 2;
        game.StartMainLevel();
        CrownHelper.CrownLevelResume();
        game.Open<GameFailedWindow>();
        game.Tap("retry").WaitFor<LoseMedalWindow>();
        // Of the three cracked crowns, the one at stake is shown.
        Assert.Equal([false, true, false], game.NodesNamed("listNodes").Single().Children.Select(c => c.ActiveSelf));

        _ = answer switch
        {
            "watch" => game.Tap("crown_keep").WatchAd(),
            "skip" => game.Tap("crown_keep").SkipAd(),
            _ => game.Tap("crown_give_up"),
        };
        game.WaitFor<GameFailedWindow>().Wait(1);
        Assert.Equal((crown, answer == "watch"), (Player.CrownLevel, GameRunningData.Instance.IsWatchCrownAd));
        Assert.False(game.IsOpen<LoseMedalWindow>());
    }
}
