using static Cubby.Frame.VkConst;
using static Cubby.Game.Tests.EventPlay;

namespace Cubby.Game.Tests;

public class ChestTests
{
    static LayerConfigModel Config => LayerConfigModel.Instance;

    static void FillWithCoins(PROP_FROM source) =>
        Prefs.SetString("ChestHelperData", $$"""{"{{source}}":[{"99999":[{"id":1,"count":50,"weight":1}]}]}""");

    [Theory]
    [InlineData(20, 22)]
    [InlineData(1, 2)]
    public void The_star_chest_pays_once_and_keeps_the_stars_beyond_its_goal(int goal, int stars)
    {
        using var game = TestGame.WithEvents(level: 8);
        FillWithCoins(PROP_FROM.STAR_CHEST);
        (Config.StarChestGoal, Player.StarChestStars) = (goal, stars);
        var coins = Player.Coins;
        game.Tap("play_level").Tap("star_chest").Tap("open");
        var advances = CountAdvances();

        game.Tap("claim").Back().Back().Wait(3);
        Assert.Equal((coins + 50, stars - goal, 20), (Player.Coins, Player.StarChestStars, Config.StarChestGoal));
        Assert.Single(advances);
        Assert.Equal(1, Clock.TimeScale);
    }

    [Fact]
    public void An_ad_doubles_the_level_chest_which_moves_on_and_asks_for_a_rating()
    {
        using var game = TestGame.WithEvents(level: 57);
        FillWithCoins(PROP_FROM.LEVEL_CHEST);
        Player.LevelChestLevel = 40;
        var coins = Player.Coins;
        game.Tap("play_level").Tap("level_chest").Tap("open").Tap("claim_ad").SkipAd();
        Assert.Equal(coins, Player.Coins);

        game.Wait(3).Tap("claim_ad").WatchAd().WaitFor<HallGuideRateWindow>();
        Assert.Equal((coins + 100, 60), (Player.Coins, Player.LevelChestLevel));
        game.PassWindows().Tap("play_level").Tap("level_chest").WaitFor<HallMilestoneChestWindow>();
        Assert.Contains(game.Texts(), text => text.Contains("level 60"));
    }

    [Fact]
    public void Short_tables_and_a_goal_of_nothing_leave_the_chests_a_goal()
    {
        using var game = TestGame.WithModels();
        Config.Data["starchest"] = Config.Data["levelchest"] = Json.ArrayOf([5, 5]);
        (Player.CurrentLevel, Player.LevelChestLevel, Player.StarChestStars) = (12, 10, 7);
        (Config.StarChestGoal, Config.LevelChestGoal) = (7, 0);
        ChestGoals.EmptyStarChest();
        ChestGoals.MoveLevelChestOn();
        Assert.Equal((7, 13), (Config.StarChestGoal, Player.LevelChestLevel));
    }

    [Fact]
    public void Chests_that_are_switched_off_can_be_opened_once_more()
    {
        using var game = TestGame.WithModels();
        Config.LocalChestConfig["starchest_switch"] = Config.LocalChestConfig["levelchest_switch"] = 0;
        (Player.CurrentLevel, Player.StarChestStars) = (12, Config.StarChestGoal);
        Assert.True(ChestGoals.HasStarChest && ChestGoals.HasLevelChest);
        ChestGoals.EmptyStarChest();
        ChestGoals.MoveLevelChestOn();
        Assert.False(ChestGoals.HasStarChest || ChestGoals.HasLevelChest);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_stars_of_a_win_fly_one_by_one_and_then_advance_the_queue(int stars)
    {
        using var game = TestGame.OnWallpaper();
        GameRunningData.Instance.LastGameData = new(GainStar: stars);
        var (landed, advances) = (SceneTestEx.Heard(Event.NOTICE_STAR_REACH_END), CountAdvances());
        game.Open<WinStarWindow>(new Node().At(-2, 4), new Node());
        game.RunUntil(() => !game.IsOpen<WinStarWindow>());
        Assert.Equal((stars, 1), (landed.Count, advances.Count));
    }
}
