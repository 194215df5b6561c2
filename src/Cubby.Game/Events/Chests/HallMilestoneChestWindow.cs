namespace Cubby.Events;

/// <summary>Says at which level the next level chest opens.</summary>
sealed class HallMilestoneChestWindow : BaseWindow
{
    public HallMilestoneChestWindow() => ViewName = "pupop_milestonechest";

    protected override Node Layout() =>
        Kit.Dialog(
            "level_chest",
            Close,
            EventKit.Showcase(ChestKind.Figure(VkConst.PROP_FROM.LEVEL_CHEST, 220)),
            EventKit.Body(Word.Format("TC_stn", UserInfoModel.Instance.LevelChestLevel)).Named("labelTip"),
            Kit.Button("ok", ButtonColour.Green, Close),
            EventKit.HelpButton(OnmilestonechestHelpClick)
        );

    public void OnmilestonechestHelpClick() => ViewFactory.Instance.PopupWindow<MilestonechestHelpWindow>();

    protected override void OnClose() => HallFacade.Instance.DoNextTask();
}
