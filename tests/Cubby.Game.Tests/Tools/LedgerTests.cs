/*
 * Builds a ledger over a lobby game's record, makes one named change to that record and asks the
 * ledger whether anything in it goes unexplained. The theory's rows name the change and the
 * expected verdict, and the switch turns the name into an action. The ledger is made after the
 * game and before the change, so that the change falls within what it compares.
 */
namespace Cubby.Game.Tests;

/// <summary>The monkey's ledger: what it lets a count change by, and what it calls a fault.</summary>
public sealed class LedgerTests
{
    static UserInfoModel Record => UserInfoModel.Instance;

    // A change; whether the clock was set back two hours before it; and whether it is a fault.
    [Theory]
    [InlineData("a life spent", false, false)]
    [InlineData("three lives gone", false, true)]
    [InlineData("three lives gone", true, false)]
    [InlineData("lives filled", false, false)]
    [InlineData("a booster bought", false, false)]
    [InlineData("coins past 32 bits", false, true)]
    [InlineData("coins cut to a negative", false, true)]
    [InlineData("diamonds by a price", false, false)]
    [InlineData("diamonds by a billion", false, true)]
    [InlineData("a won level's stars", false, false)]
    [InlineData("stars past what a level gives", false, true)]
    public void Flags_only_what_no_reward_or_price_explains(string change, bool setBack, bool isFault)
    {
        using var game = TestGame.InLobby(level: 10, coins: 3000, lives: 5);
        var ledger = new Ledger();
        if (setBack)
            ledger.SetBack(TimeSpan.FromHours(2));

        // The last arm catches any name the others lack, so a misspelt row would quietly add a
        // billion diamonds. A new row needs an arm of its own above it.
        Action apply = change switch
        {
            "a life spent" => () => HeartHelper.ReduceHeart(),
            "three lives gone" => () => Record.Lives -= 3,
            "lives filled" => HeartHelper.AddFullHeart,
            "a booster bought" => () => PropHelper.ChangePropCount(VkConst.PROP_ID.BOMB, 3),
            "coins past 32 bits" => () => Record.Items[VkConst.PROP_ID_STRING.COIN] = int.MaxValue,
            "coins cut to a negative" => () => Record.Items[VkConst.PROP_ID_STRING.COIN] = int.MinValue,
            "diamonds by a price" => () => GameHouseModel.Instance.DiamondCount += 100,
            "a won level's stars" => () => Record.StarChestStars += LevelFile.StarCount,
            "stars past what a level gives" => () => Record.StarChestStars += LevelFile.StarCount + 1,
            _ => () => GameHouseModel.Instance.DiamondCount += 1_000_000_000,
        };
        apply();

        // The pattern matches a result with at least one entry, so neither the number nor the
        // wording of the faults is pinned.
        Assert.Equal(isFault, ledger.Unexplained() is [_, ..]);
    }
}
