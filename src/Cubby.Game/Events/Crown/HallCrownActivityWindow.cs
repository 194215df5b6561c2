namespace Cubby.Events;

/// <summary>Shows the winning streak. Its parameter is the crown level.</summary>
// TODO(events): the window.
sealed class HallCrownActivityWindow : BaseWindow
{
    protected override void OnShow(object?[] args) => Close();

    protected override void OnClose() => HallFacade.Instance.DoNextTask();
}
