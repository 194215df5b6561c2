namespace Cubby.Home;

/// <summary>Tells that a side room's time has run out.</summary>
sealed class HouseSideFail : BaseWindow
{
    // TODO(home): the window.
    protected override void OnShow(object?[] args) => Close();

    protected override void OnClose() => HallFacade.Instance.DoNextTask();
}
