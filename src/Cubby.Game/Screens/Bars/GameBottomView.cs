namespace Cubby.Screens;

/// <summary>The level's bottom bar: the props and the settings button.</summary>
// TODO(screens): the buttons.
sealed class GameBottomView : ViewComponent
{
    TapToSkipTip tip = null!;

    public TapToSkipTip Tip => tip;

    public void Init() { }

    protected override Node Layout() => Kit.Area().Stretched().With(TapToSkipTip.Create(out tip));
}
