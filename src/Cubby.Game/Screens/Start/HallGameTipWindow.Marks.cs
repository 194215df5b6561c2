namespace Cubby.Screens;

// The marks over the window, of what a win brings nearer: the two chests and the crown.
partial class HallGameTipWindow
{
    const int MarkEvent = 204681199;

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
    }

    void LogChest(ChestButton chest, string name) =>
        BIClientLog.BI_COMMON(MarkEvent, IsFailWindow ? "fail" : "start", name, chest.Node.ActiveSelf ? 1 : 0);
}
