namespace Cubby.Screens;

/// <summary>Introduces a new prop.</summary>
sealed class GamePropWindow : BaseWindow
{
    // TODO(screens): the window.
    protected override void OnShow(object?[] args) => Close();

    protected override void OnClose() => HallFacade.Instance.DoNextTask();
}
