namespace Cubby.Events;

/// <summary>Says how many stars the star chest needs.</summary>
sealed class HallStarChestWindow : BaseWindow
{
    public HallStarChestWindow() => ViewName = "pupop_starchest";

    protected override Node Layout()
    {
        var goal = LayerConfigModel.Instance.StarChestGoal;
        var dialog = Kit.Dialog(
            "star_chest",
            Close,
            EventKit.Showcase(ChestKind.Figure(VkConst.PROP_FROM.STAR_CHEST, 220)),
            EventKit.Progress(Kit.Picture("kit/star", 80), Kit.Picture("kit/gift", 80), out var bar),
            EventKit.Body(Word.Format("ST_stn", goal)),
            Kit.Button("ok", ButtonColour.Green, Close),
            EventKit.HelpButton(() => ViewFactory.Instance.PopupWindow<StarchestHelpWindow>())
        );
        bar.Show(UserInfoModel.Instance.StarChestStars, goal);
        return dialog;
    }

    protected override void OnClose() => HallFacade.Instance.DoNextTask();
}
