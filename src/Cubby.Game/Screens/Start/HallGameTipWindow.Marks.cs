namespace Cubby.Screens;

// The marks over the window, of what a win brings nearer: the two chests and the crown.
partial class HallGameTipWindow
{
    const int MarkEvent = 204681199;

    void ShowMarks()
    {
        ChestGoals.PrepareLevelChest();
        ShowChest(starChest, "star_chest");
        ShowChest(milestoneChest, "level_chest");
        crownIcon.Node.SetActive(!IsFailWindow && !IsSideLevel && Record.CurrentLevel >= CrownHelper.ShowLevel);
        if (crownIcon.Node.ActiveSelf)
            crownIcon.SetShowData();
    }

    void ShowChest(ChestButton chest, string name)
    {
        chest.SetShowData();
        BIClientLog.BI_COMMON(MarkEvent, IsFailWindow ? "fail" : "start", name, chest.Node.ActiveSelf ? 1 : 0);
    }
}
