/*
 * Tells a player below the start level when the hunt opens, taking that level from
 * TreasureHunt.StartLevel as the dialog is laid out.
 */
namespace Cubby.Events;

/// <summary>Says from which level the treasure hunt is played.</summary>
sealed class HallTreasureHuntLockWindow : BaseWindow
{
    public HallTreasureHuntLockWindow() => ViewName = "activity_Treasurehunt_Lock";

    protected override Node Layout() =>
        Kit.Dialog(
            "hunt_title",
            Close,
            Kit.Picture("events/island_map", Kit.ContentWidth)
                .With(Kit.Picture("kit/lock", 120).At(Anchor.Bottom, 0, 40)),
            EventKit.Body(Word.Format("TH_open_stn", TreasureHunt.StartLevel)).Named("textLock"),
            Kit.Button("ok", ButtonColour.Green, Close),
            EventKit.HelpButton(OnTreasurehuntLockHelpClick)
        );

    public void OnTreasurehuntLockHelpClick() => ViewFactory.Instance.PopupWindow<TreasurehuntHelpWindow>();

    /// <summary>
    /// Closing asks the lobby for its next task, so a tap on either close button leads on to it.
    /// </summary>
    protected override void OnClose() => HallFacade.Instance.DoNextTask();
}
