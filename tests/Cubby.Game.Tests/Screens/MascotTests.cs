namespace Cubby.Game.Tests;

public class MascotTests
{
    // A board of crates; its pair of cubes keeps it from being a dead end, which would lose the level at once.
    const string Crates = "colours orange; goals crate 99; | 1 1 1 1 1; | 1 1 1 1 1; | 1 1 1 1 1; | o o # # #";

    [Fact]
    public void The_mascot_frets_weeps_recovers_and_cheers()
    {
        using var game = TestGame.InLevel("moves 4; colours orange; goals red 2; | r # b b; | r # g g");
        var mascot = game.Scene.InfoView.Node.Require<GameMascotView>().Node.Require<Skeleton>();
        Assert.True(game.Wait(8).TryRunUntil(() => mascot is { IsPlaying: true, Current: "idle2" }, 60));

        game.TapCell(2, 0).Wait(1);
        Assert.Equal("worried_idle", mascot.Current);
        game.TapCell(2, 0).Settle().TapCell(2, 0).Settle().TapCell(2, 0).Wait(3);
        Assert.Equal("fail_idle2", mascot.Current);

        game.Tap("GameNoMovesWindow/play_on").RunUntil(() => mascot.Current == "worried_finish").Wait(2);
        Assert.Matches("^(idle|cheer)", mascot.Current);
        game.Settle().TapCell(0, 0).RunUntil(() => mascot.Current == "chui_idle", limitSeconds: 4);
    }

    [Theory]
    [InlineData(1, 6, 11)]
    [InlineData(2, 4, 9)]
    public void In_a_side_level_a_full_meter_throws_at_once(int bomb, int least, int most)
    {
        using var game = TestGame.InLevel(Crates);
        Assert.False(game.Scene.MascotSkillCollect.MatchCollect(GoalType.SolidColor1));
        VkConst.IsInSideLevel = true;
        var meter = StartSkill(game, bomb);
        Assert.True(meter.MatchCollect(GoalType.SolidColor6) && !meter.MatchCollect(GoalType.Crate));

        Assert.False(game.FeedMascot(2).Scene.MascotSkillCollect.IsThrow);
        Assert.False(game.FeedMascot(1).CanTap("settings"));
        game.Wait(2).Settle();
        Assert.InRange(99 - game.Scene.Goals.GetGoalCount(GoalType.Crate), least, most);
        Assert.True(meter is { IsThrow: false, IsReady: false, Node.ActiveSelf: true });
    }

    [Fact]
    public void In_a_main_level_the_throw_is_offered_once_and_then_waits_behind_a_button()
    {
        using var game = TestGame.WithAds(level: 5).EnterLevel(Crates).PassBanner();
        var meter = StartSkill(game, bomb: 1);
        game.FeedMascot(3).Tap("MascotSkillAdWindow/close").Wait(1).FeedMascot(0);
        Assert.False(game.IsOpen<MascotSkillAdWindow>() || meter.IsThrow);

        game.Tap("mascot_ad").Tap("watch_ad").WatchAd().Wait(2).Settle();
        Assert.True(game.Scene.Goals.GetGoalCount(GoalType.Crate) < 99);
        Assert.False(meter.Node.ActiveSelf);
    }

    [Fact]
    public void A_throw_without_a_bomb_gives_the_board_back()
    {
        using var game = TestGame.InLevel(Crates).ExpectError("bomb type is wrong");
        VkConst.IsInSideLevel = true;
        var meter = StartSkill(game, bomb: 7);
        Assert.True(game.FeedMascot(3).Wait(1).CanTap("settings") && !meter.IsThrow);
    }

    static MascotSkillCollect StartSkill(TestGame game, int bomb)
    {
        var meter = game.Scene.MascotSkillCollect;
        meter.Init(
            new Json
            {
                ["ReadyCount"] = 2,
                ["ReleaseCount"] = 3,
                ["BombType"] = bomb,
                ["LevelCount"] = 1,
                ["GoalName"] = "SolidColored",
            }
        );
        return meter;
    }
}
