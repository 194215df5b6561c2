/*
 * Opens the quit window over a level with each mix of stakes and looks for the expected warning
 * among the texts on screen. The stakes are written straight into the shared models, which has to
 * happen before the window opens. A streak or challenge pieces decide the warning whether or not
 * lives are unlimited; only without both does the wording turn on the life.
 */
namespace Cubby.Game.Tests;

/// <summary>What the question before giving a level up says is at stake.</summary>
public sealed class QuitWarningTests
{
    const string Level = "moves 5\ngoals red 9\n| r b r b";

    /// <summary>The streak and the challenge's pieces at stake, whether lives are unlimited, and the warning.</summary>
    [Theory]
    [InlineData(false, false, false, "quit_life")]
    [InlineData(false, false, true, "quit_kept_life")]
    [InlineData(true, false, false, "QuitCrown_stn")]
    [InlineData(true, false, true, "QuitCrown_stn")]
    [InlineData(false, true, true, "QuitCollect_stn")]
    [InlineData(true, true, false, "QuitCollectAndCrown_stn")]
    [InlineData(true, true, true, "QuitCollectAndCrown_stn")]
    public void Names_a_life_only_when_nothing_else_is_at_stake_and_giving_up_costs_one(
        bool streak,
        bool pieces,
        bool unlimited,
        string warning
    )
    {
        using var game = TestGame.InLevel(Level);
        GameRunningData.Instance.LastGameData.CrownLevel = streak ? 2 : 0;
        if (pieces)
        {
            // Three pieces are collected, and the far end time keeps the challenge from having run
            // out.
            var daily = DailyCollectManager.Instance;
            (daily.collectType, daily.collectNum, daily.endTime) = (VkConst.DailyCollectType.rocket, 3, long.MaxValue);
        }
        if (unlimited)
            HeartHelper.AddFullHeart(TimeSpan.FromHours(1).TotalMilliseconds);

        game.Open<GameQuitWindow>();
        game.Wait(0.5);

        Assert.Contains(Word.GetWord(warning), game.Texts());
    }
}
