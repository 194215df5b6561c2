namespace Cubby.Headless;

sealed partial class TestGame
{
    /// <summary>Pays in the test store, which is open or about to open, and claims what is delivered.</summary>
    public TestGame PayAndClaim() => Tap("store_pay").Tap($"{nameof(ClaimRewardWindow)}/claim").Wait(5);
}
