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

    // A chest's mark has gone: the column stays while the other chest may show, else it keeps the crown's mark, if any.
    // The failed window's column holds its medal too, and stays.
    void OnHideChest(string? chest)
    {
        if (chest is null || IsFailWindow)
            return;
        var chests = Config.LocalChestConfig;
        var otherStays =
            chest == ChestGoals.Level
                ? Record.StarChestStars != 0 || chests.GetInt("starchest_switch") != 0
                : chests.GetInt("levelchest_switch") != 0 || !chests.GetBool("isHideMilestoneChest");
        if (!otherStays)
            sidebarObj.SetActive(crownIcon.Node.ActiveSelf);
    }

    /// <summary>Shows the column of marks exactly when one is due; the failed window first adds its crown.</summary>
    protected void ShowSidebar() => sidebarObj.SetActive(!IsHideSider);

    void LogChest(ChestButton chest, string name) =>
        BIClientLog.BI_COMMON(MarkEvent, IsFailWindow ? "fail" : "start", name, chest.Node.ActiveSelf ? 1 : 0);
}
