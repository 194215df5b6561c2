/*
 * Checks the diamonds and coins that a won level pays, on the model singletons behind
 * TestGame.WithModels, which each test edits in place. CurrentLevel is set to the level after the
 * one just won.
 */
namespace Cubby.Game.Tests;

public sealed class WinRewardsTests : IDisposable
{
    readonly TestGame game = TestGame.WithModels();

    static LayerConfigModel Config => LayerConfigModel.Instance;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Five moves reach the step of 10 a move, so 30 + 5 * 10 = 80, while four reach no step and
    /// leave 30. Level 11 is not listed and level 12 has no count at its index, so both give null.
    /// </summary>
    [Theory]
    [InlineData(10, 5, """{"0": 0, "5": 10, "10": 20}""", 80)]
    [InlineData(10, 4, """{"5": 10}""", 30)]
    [InlineData(11, 5, "{}", null)]
    [InlineData(12, 5, "{}", null)]
    public void Diamonds_go_by_the_level_and_the_moves_left(int wonLevel, int movesLeft, string steps, int? expected)
    {
        UserInfoModel.Instance.CurrentLevel = wonLevel + 1;
        Config.Data["house_game_config"] = Json.Parse(
            $$"""{"reward_level": [10, 12], "reward_count": [30], "step_reward": {{steps}} }"""
        );
        var before = GameHouseModel.Instance.DiamondCount;

        Assert.Equal(expected, WinRewards.CreditDiamonds(movesLeft));
        Assert.Equal(before + (expected ?? 0), GameHouseModel.Instance.DiamondCount);
    }

    [Fact]
    public void Coins_replace_the_chests_and_add_to_those_that_the_lobby_has_not_paid_yet()
    {
        UserInfoModel.Instance.CurrentLevel = 2;
        Config.Data["levelCoinArray"] = Json.ArrayOf([5, 20]);
        Assert.Null(WinRewards.ReserveCoins());

        var chests = Config.LocalChestConfig;
        (chests["levelchest_switch"], chests["starchest_switch"], chests["isHideMilestoneChest"], chests["coinAni"]) = (
            0,
            0,
            true,
            15
        );
        // The second entry is paid on top of the 15 still waiting in coinAni, so 15 + 20 = 35.
        Assert.Equal(20, WinRewards.ReserveCoins());
        Assert.Equal(35, chests.GetInt("coinAni"));

        UserInfoModel.Instance.CurrentLevel = 3;
        Assert.Null(WinRewards.ReserveCoins());
    }
}
