namespace Cubby.Events;

/// <summary>The chest that opens at a level.</summary>
sealed class MilestoneChestBtn() : ChestButton(VkConst.PROP_FROM.LEVEL_CHEST)
{
    Label labelLevel = null!;

    protected override bool IsThere => ChestGoals.HasLevelChest;
    protected override bool IsDue => ChestGoals.IsLevelChestDue;

    static UserInfoModel Player => UserInfoModel.Instance;

    public override void SetShowData() => SetShowData(null);

    /// <summary>
    /// After a win the lobby still shows the level before it until its queue comes to the level-up, and so does the
    /// chest: it is shown due by the level that the lobby showed, though a tap already opens it.
    /// </summary>
    public void SetShowData(GameRunningData? running)
    {
        var before = running is { LastGameData.WinFlag: true } ? running.LastHallData.Level : -1;
        var shownLevel = before > 0 ? before : Player.CurrentLevel;
        labelLevel.Text = Word.Format("H_Milestone_level2", Player.LevelChestLevel);
        Show(shownLevel >= Player.LevelChestLevel);
    }

    protected override void OnBackToHall(GameRunningData? running) => SetShowData(running);

    protected override Node Progress()
    {
        var plate = EventKit.Plate("purple", "", out labelLevel);
        labelLevel.Node.Name = "labelLevel";
        return plate;
    }

    // The chest of the last main level is the last level chest.
    protected override void AfterTap()
    {
        if (Player.CurrentLevel >= ChestGoals.LastMainLevel)
            Node.SetActive(false);
        else
            base.AfterTap();
    }

    protected override void OpenInfo() => ViewFactory.Instance.PopupWindow<HallMilestoneChestWindow>();
}
