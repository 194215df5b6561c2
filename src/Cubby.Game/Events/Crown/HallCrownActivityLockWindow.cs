/*
 * Shows the three crown steps under a lock, with the start level put into the text, and leads on
 * to the rules window.
 */
namespace Cubby.Events;

/// <summary>Shows what the crown will give, and from which level.</summary>
sealed class HallCrownActivityLockWindow : BaseWindow
{
    public HallCrownActivityLockWindow() => ViewName = "activity_Crown_Lock";

    protected override Node Layout() =>
        Kit.Dialog(
            "crown_title",
            Close,
            Kit.View<CrownSteps>(),
            Kit.Picture("kit/lock", 80),
            EventKit.Body(Word.Format("AC_open_stn", CrownHelper.StartLevel)).Named("lockText"),
            Kit.Button("ok", ButtonColour.Green, Close),
            EventKit.HelpButton(OnCrownLockHelpClick)
        );

    /// <summary>
    /// Boosters chose a set while the layout was built; choosing again on show follows the setting
    /// as it is now.
    /// </summary>
    protected override void OnShow(object?[] args) => SetBoosterImages();

    // The crowns give the boosters of the player's set.
    void SetBoosterImages() => CrownHelper.SetBoosterImages(Node);

    public void OnCrownLockHelpClick() => ViewFactory.Instance.PopupWindow<CrownHelpWindow>();

    protected override void OnClose()
    {
        GameSuccessAdWindow.SetupOpenAd();
        // Closing moves the lobby's task queue on, whichever button closed the window.
        HallFacade.Instance.DoNextTask();
    }
}
