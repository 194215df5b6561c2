/*
 * Shows the player's stars against the configured goal, filling both the bar and the tip while the
 * layout is built, and passes the lobby queue on when it closes.
 */
namespace Cubby.Events;

/// <summary>Says how many stars the star chest needs.</summary>
sealed class HallStarChestWindow : BaseWindow
{
    Label labelTip = null!;

    public HallStarChestWindow() => ViewName = "pupop_starchest";

    protected override Node Layout()
    {
        var goal = LayerConfigModel.Instance.StarChestGoal;
        var dialog = Kit.Dialog(
            "star_chest",
            Close,
            EventKit.Showcase(ChestKind.Figure(VkConst.PROP_FROM.STAR_CHEST, 220)),
            EventKit.Progress(Kit.Picture("kit/star", 80), Kit.Picture("kit/gift", 80), out var bar),
            EventKit.Body("").Bind(out labelTip),
            Kit.Button("ok", ButtonColour.Green, Close),
            EventKit.HelpButton(OnStarchestHelpClick)
        );
        // The bar and labelTip are assigned only as the dialog's arguments are evaluated, so both
        // are filled after it. With 7 stars and a goal of 20, this passes 7 and 20.
        bar.Show(UserInfoModel.Instance.StarChestStars, goal);
        SetOpenStar();
        return dialog;
    }

    void SetOpenStar() => labelTip.Text = Word.Format("ST_stn", LayerConfigModel.Instance.StarChestGoal);

    void OnStarchestHelpClick() => ViewFactory.Instance.PopupWindow<StarchestHelpWindow>();

    protected override void OnClose()
    {
        GameSuccessAdWindow.SetupOpenAd();
        // Moves the lobby queue on to its next task.
        HallFacade.Instance.DoNextTask();
    }
}
