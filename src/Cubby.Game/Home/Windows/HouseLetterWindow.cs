namespace Cubby.Home;

/// <summary>The letter that invites the player to a room.</summary>
sealed class HouseLetterWindow : BaseWindow
{
    // TODO(home): the window.
    protected override void OnShow(object?[] args) => Close();

    protected override void OnClose() => HallFacade.Instance.DoNextTask();
}
