namespace Cubby.Screens;

// The marks over the window, of what a win brings nearer: the two chests and the crown.
partial class HallGameTipWindow
{
    const int MarkEvent = 204681199;

    /// <summary>No mark is due, so their column stays empty.</summary>
    protected bool IsHideSider { get; set; } = true;

    void ShowMarks()
    {
        ChestGoals.PrepareLevelChest();
        starChest.UpdateStarUi(true);
        LogChest(starChest, "star_chest");
        milestoneChest.SetShowData();
        LogChest(milestoneChest, "level_chest");
        crownIcon.Node.SetActive(!IsFailWindow && !IsSideLevel && Record.CurrentLevel >= CrownHelper.ShowLevel);
        if (crownIcon.Node.ActiveSelf)
            crownIcon.SetShowData();
        IsHideSider = !starChest.Node.ActiveSelf && !milestoneChest.Node.ActiveSelf && !crownIcon.Node.ActiveSelf;
        if (!IsFailWindow)
            ShowSidebar();
    }

    /// <summary>Shows the column of marks exactly when one is due; the failed window first adds its crown.</summary>
    protected void ShowSidebar() => sidebarObj.SetActive(!IsHideSider);

    void LogChest(ChestButton chest, string name) =>
        BIClientLog.BI_COMMON(MarkEvent, IsFailWindow ? "fail" : "start", name, chest.Node.ActiveSelf ? 1 : 0);
}
