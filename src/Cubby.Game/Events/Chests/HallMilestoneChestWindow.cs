/*
 * Shows the level chest in a dialog whose tip is filled from the player's LevelChestLevel once the
 * window is initialised, and passes the lobby queue on when it closes.
 */
namespace Cubby.Events;

/// <summary>Says at which level the next level chest opens.</summary>
sealed class HallMilestoneChestWindow : BaseWindow
{
    Label labelTip = null!;

    public HallMilestoneChestWindow() => ViewName = "pupop_milestonechest";

    protected override Node Layout() =>
        Kit.Dialog(
            "level_chest",
            Close,
            EventKit.Showcase(ChestKind.Figure(VkConst.PROP_FROM.LEVEL_CHEST, 220)),
            EventKit.Body("").Named("labelTip").Bind(out labelTip),
            Kit.Button("ok", ButtonColour.Green, Close),
            EventKit.HelpButton(OnmilestonechestHelpClick)
        );

    public override void Init(params object?[] args)
    {
        base.Init(args);
        // Layout leaves the tip empty and binds labelTip, so it has to have run before this call.
        SetOpenLevel();
    }

    void SetOpenLevel() => labelTip.Text = Word.Format("TC_stn", UserInfoModel.Instance.LevelChestLevel);

    public void OnmilestonechestHelpClick() => ViewFactory.Instance.PopupWindow<MilestonechestHelpWindow>();

    protected override void OnClose()
    {
        GameSuccessAdWindow.SetupOpenAd();
        // Advances the lobby queue; without it the tasks behind this window would not be started
        // from here.
        HallFacade.Instance.DoNextTask();
    }
}
