/*
 * Follows the story feature from its lobby button through reading a part to the claim, and on to
 * the button's state afterwards. Player.CurrentPlotPart counts the parts claimed, and Plot.Config
 * holds the settings and marks that the tests alter to reach a case. Some tests stay in the lobby,
 * while others win a small level first and go on from the won window. The master match tests store
 * their mark before a restart, so that the lobby comes up with it.
 */
namespace Cubby.Game.Tests;

public sealed class StoryTests
{
    static UserInfoModel Player => UserInfoModel.Instance;

    /// <summary>
    /// One tap on the row of three reds meets the goal of two, so the level is won in a single
    /// move.
    /// </summary>
    const string OneTap = "moves 2\ngoals red 2\ncolours red blue\n| r r r\n| b b b";

    static int Coins => PropHelper.GetPropCount(VkConst.PROP_ID.COIN);

    /// <summary>
    /// A null type means that the button can't be tapped at all: level 16 is too early and 222 too
    /// late. At 17 a tap brings only the tip, and at 23 the story itself.
    /// </summary>
    [Theory]
    [InlineData(16, null)]
    [InlineData(17, typeof(HallNewTipWindow))]
    [InlineData(23, typeof(HallPlotGameWindow))]
    [InlineData(222, null)]
    public void The_button_is_hidden_then_locked_then_open_until_the_last_story_level(int level, Type? opens)
    {
        using var game = TestGame.WithStory(level);
        Assert.Equal(opens is not null, game.CanTap("story"));
        if (opens is not null)
        {
            game.Tap("story").Wait(1);
            Assert.IsType(opens, ViewFactory.Instance.OpenWindows.Single());
        }
    }

    [Fact]
    public void A_part_pays_once_at_its_end_and_the_next_waits_for_its_level()
    {
        using var game = TestGame.WithStory(level: 23);
        var coins = Coins;
        // Going back in mid-story asks first. Quitting there leaves the part unread and unpaid, so
        // the second run below starts from the same progress and coins.
        game.Tap("story").Tap("plot_start").Wait(1).Back().Tap("quit").Wait(1);
        Assert.Equal((0, coins), (Player.CurrentPlotPart, Coins));

        // Choosing to go on resumes the part, and only the claim at its end moves progress from 0
        // to 1 and pays the 50 coins.
        game.Tap("story").Tap("plot_start").Wait(1).Back().Tap("plot_go_on").HearOut().Tap("claim").Back().Wait(4);
        Assert.Equal((1, coins + 50, false), (Player.CurrentPlotPart, Coins, Plot.IsReadable(0)));
        // The tip closes by itself within the 2.5 seconds, without a tap.
        game.ClearLobby().Tap("story").WaitFor<HallNewTipWindow>().Wait(2.5);
        Assert.Empty(ViewFactory.Instance.OpenWindows);
    }

    [Fact]
    public void A_part_without_a_reward_closes_its_finish_and_stays_the_next_to_read()
    {
        using var game = TestGame.WithStory(level: 23);
        // With no reward there is nothing to claim, so the finish must close without the claim tap
        // that the other tests make.
        Plot.Config["layer_config"]?.Remove("reward");
        game.Tap("story").Tap("plot_start").HearOut().Wait(1);
        Assert.Equal((0, true), (Player.CurrentPlotPart, Plot.IsReadable(0)));
        Assert.Empty(ViewFactory.Instance.OpenWindows);
    }

    [Fact]
    public void A_claim_in_a_level_leaves_through_the_won_window()
    {
        using var game = TestGame.WithStory(level: 22);
        game.LoadLevel("moves 3\ngoals red 2\ncolours red\n| . .");
        HallFacade.Instance.EnterGame(new(IsEnterGame: true));
        game.RunUntil(() => GameFacade.InstanceScene is not null && !GameLoadingScene.IsUp).PassBanner();
        game.Settle().TapCell(0, 0);
        // The won window's buttons take a tap once its pop has ended.
        game.RunUntil(() => game.CanTap("plotBtn/story"), limitSeconds: 40).Wait(1).Tap("plotBtn/story");
        // A try is counted here so that the zero play times below show that leaving cleared them,
        // as a win does.
        Player.AddPlayTimesPerLevel(isAdd: true);
        game.Tap("plot_start").HearOut().Tap("claim").WaitForLobby();
        Assert.Equal((23, 1, 0), (Player.CurrentLevel, Player.CurrentPlotPart, Player.PlayTimes));
    }

    [Fact]
    public void In_the_master_match_the_button_counts_master_levels_won()
    {
        using var game = TestGame.WithStory(level: MasterMatchHelper.ReachLevel + 1);
        MasterMatchModel.Instance.SetEnter();
        // One short of master_level, so the tip asks for 1 more win and the single win further
        // down is enough to open the story.
        Plot.Store("masterMark", Plot.Config.GetInt("layer_config", "master_level") - 1);
        game.Restart().WaitForLobby().CloseWindows();
        // The part is readable, so the label offers it; the tap still waits for the master level.
        Assert.Contains(Word.GetWord("Plot_Read_Story"), game.Texts());
        game.Tap("story").WaitFor<HallNewTipWindow>();
        var tip = ViewFactory.Instance.GetWindow<HallNewTipWindow>()!.Node.FindDeep("posPar")!;
        Assert.Equal(Word.Format("plot_master_tip", 1), tip.FindDeep("text")!.Require<Label>().Text);

        // The easy level is put in the place of the current master stage and must be loaded before
        // play is tapped. The wait lets the tip go first.
        game.Wait(2.5).InstallLevel(MasterMatchModel.Instance.GetStageLevelIndex(), OneTap);
        ResourceManager.LoadLevel(haveTo: true);
        game.Tap("play_level").Tap("play").RunUntil(() => GameFacade.InstanceScene is not null).PassBanner().Settle();
        LeaveTheWonWindow(game.TapCell(1, 1)).PassWindows();
        Assert.Contains(Word.GetWord("Plot_Read_Story"), game.Texts());
        game.Tap("story").WaitFor<HallPlotGameWindow>();
    }

    [Fact]
    public void In_the_master_match_a_part_not_yet_readable_shows_the_master_levels_to_win()
    {
        using var game = TestGame.WithStory(level: MasterMatchHelper.ReachLevel + 1);
        MasterMatchModel.Instance.SetEnter();
        Plot.Store("masterMark", Plot.Config.GetInt("layer_config", "master_level") + 2);
        // The part is marked as not yet readable, so the button's label shows the count of master
        // levels, here 2, in place of the offer to read. The tip gives the same number.
        UserInfoModel.Instance.Server.EnsureObject("plotProgress")[Plot.KeyOf(0)] = false;
        game.Restart().WaitForLobby().CloseWindows();
        Assert.Contains(Word.Format("plot_master_icon", 2), game.Texts());
        game.Tap("story").WaitFor<HallNewTipWindow>();
        Assert.Contains(Word.Format("plot_master_tip", 2), game.Texts());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_guide_points_at_the_button_once_when_the_story_opens_and_holds_the_queue(bool tapsTheButton)
    {
        // The won window with a feed ad points at the story's button first.
        var options = new TestOptions { ServerSettings = server => server with { Segment = "more_ads" } };
        // The showGuide mark counts the guide's two showings: 1 after the won window's and 2 after
        // the lobby's. At 2 it is used up, so the restart at the end brings no guide.
        using var game = TestGame.WithStory(level: 22, options);
        game.InstallLevel(22, OneTap);
        ResourceManager.LoadLevel(haveTo: true);
        game.Tap("play_level").Tap("play").RunUntil(() => GameFacade.InstanceScene is not null).PassBanner().Settle();
        // The tap lands at a fixed point instead of on the story's button, which ends the guide
        // without opening the story.
        game.TapCell(1, 1).WaitFor<HallGuideWindow>().Tap(new Vector2(360, 200)).Wait(1);
        Assert.Equal(1, Plot.Config.GetInt("showGuide"));

        LeaveTheWonWindow(game);
        Assert.True(game.IsOpen<HallGuideWindow>());
        Assert.Equal(2, Plot.Config.GetInt("showGuide"));

        if (tapsTheButton)
            game.Tap("story").WaitFor<HallPlotGameWindow>().Back().Wait(1);
        else
            game.Tap(new Vector2(360, 200)).Wait(1);
        // Whichever way the guide ended, the lobby's queue must run on until it is empty and no
        // window is left open.
        game.RunUntil(() => HallFacade.Instance.TaskQueue.Count == 0 && !ViewFactory.Instance.OpenWindows.Any());
        game.Restart().WaitForLobby();
        Assert.Equal((false, 2), (game.IsOpen<HallGuideWindow>(), Plot.Config.GetInt("showGuide")));
    }

    // The won window with a feed ad holds its button back for a few seconds, and may be followed by an ad.
    static TestGame LeaveTheWonWindow(TestGame game)
    {
        game.RunUntil(() => game.NodesNamed("continue").Any(button => !button.IsGrey), limitSeconds: 40);
        game.Tap("continue").RunUntil(() => GameFacade.InstanceScene is null).WaitForLobby();
        // No ad within three seconds is a normal outcome, so this wait reports false instead of
        // failing the test, and the game goes on as it is.
        return game.TryRunUntil(() => game.CanTap("ad_close"), limitSeconds: 3) ? game.WatchAd() : game;
    }
}
