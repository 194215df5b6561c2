namespace Cubby.Headless;

sealed partial class TestGame
{
    /// <summary>Visits the lobby again: in a new player's first, the server has not opened the shop yet.</summary>
    public TestGame WithShopButtons()
    {
        HouseFacade.Instance.BackHall();
        return Wait(1).WaitForLobby();
    }

    /// <summary>Pays in the test store, which is open or about to open, and claims what is delivered.</summary>
    public TestGame PayAndClaim() => Tap("store_pay").Tap($"{nameof(ClaimRewardWindow)}/claim").Wait(5);
}
