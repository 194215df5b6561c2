namespace Cubby.Game.Tests;

public sealed class StoryTests
{
    static UserInfoModel Player => UserInfoModel.Instance;

    static int Coins => PropHelper.GetPropCount(VkConst.PROP_ID.COIN);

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
        game.Tap("story").Tap("plot_start").Wait(1).Back().Tap("quit").Wait(1);
        Assert.Equal((0, coins), (Player.CurrentPlotPart, Coins));

        game.Tap("story").Tap("plot_start").Wait(1).Back().Tap("plot_go_on").HearOut().Tap("claim").Back().Wait(4);
        Assert.Equal((1, coins + 50, false), (Player.CurrentPlotPart, Coins, Plot.IsReadable(0)));
        game.ClearLobby().Tap("story").WaitFor<HallNewTipWindow>().Wait(2.5);
        Assert.Empty(ViewFactory.Instance.OpenWindows);
    }

    [Fact]
    public void A_part_without_a_reward_does_not_block_the_story()
    {
        using var game = TestGame.WithStory(level: 23);
        Plot.Config["layer_config"]?.Remove("reward");
        game.Tap("story").Tap("plot_start").HearOut().Wait(1);
        Assert.Equal(1, Player.CurrentPlotPart);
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
        game.Tap("plot/story", limitSeconds: 40);
        Player.AddPlayTimesPerLevel(isAdd: true);
        game.Tap("plot_start").HearOut().Tap("claim").WaitForLobby();
        Assert.Equal((23, 1, 0), (Player.CurrentLevel, Player.CurrentPlotPart, Player.PlayTimes));
    }
}
