namespace Cubby.Events;

/// <summary>The chest that opens at a level.</summary>
sealed class MilestoneChestBtn() : ChestButton(VkConst.PROP_FROM.LEVEL_CHEST)
{
    Label labelLevel = null!;

    protected override bool IsThere => ChestGoals.HasLevelChest;
    protected override bool IsDue => ChestGoals.IsLevelChestDue;

    public override void SetShowData()
    {
        labelLevel.Text = Word.Format("H_Milestone_level2", UserInfoModel.Instance.LevelChestLevel);
        base.SetShowData();
    }

    protected override Node Progress()
    {
        var plate = EventKit.Plate("purple", "", out labelLevel);
        labelLevel.Node.Name = "labelLevel";
        return plate;
    }

    // The chest of the last main level is the last level chest.
    protected override void AfterTap()
    {
        if (UserInfoModel.Instance.CurrentLevel >= ChestGoals.LastMainLevel)
            Node.SetActive(false);
        else
            base.AfterTap();
    }

    protected override void OpenInfo() => ViewFactory.Instance.PopupWindow<HallMilestoneChestWindow>();
}
