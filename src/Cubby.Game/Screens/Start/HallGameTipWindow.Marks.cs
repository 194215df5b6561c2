namespace Cubby.Screens;

// The marks over the window, of what a win brings nearer: the two chests and the crown.
partial class HallGameTipWindow
{
    const int FirstLevelWithChest = 3;
    const int MarkEvent = 204681199;

    static bool HasStarChest => Record.StarChestStars != 0 || Config.IsStarChestOn;
    static bool IsLevelChestHidden => Config.LocalChestConfig.GetBool("isHideMilestoneChest");

    void ShowMarks()
    {
        var hasLevelChest =
            Config.IsLevelChestOn || (Record.CurrentLevel >= FirstLevelWithChest && !IsLevelChestHidden);
        var hasCrown =
            !IsFailWindow && !IsSideLevel && Record.CurrentLevel >= Config.Activity.GetInt("crown_reward_show");
        ShowChest(starChest, "star_chest", HasStarChest, () => starChest.UpdateStarUi(true));
        ShowChest(milestoneChest, "level_chest", hasLevelChest, () => milestoneChest.SetShowData());
        crownIcon.Node.SetActive(hasCrown);
        if (hasCrown)
            crownIcon.SetShowData();
        sidebarObj.SetActive(HasStarChest || hasLevelChest || hasCrown);
    }

    void ShowChest(Component chest, string name, bool isShown, Action fill)
    {
        chest.Node.SetActive(isShown);
        if (isShown)
            fill();
        BIClientLog.BI_COMMON(MarkEvent, IsFailWindow ? "fail" : "start", name, isShown ? 1 : 0);
    }

    void OnChestHidden(object? chest)
    {
        if (chest is null)
            return;
        var isOtherChestThere = chest is "level" ? HasStarChest : Config.IsLevelChestOn || !IsLevelChestHidden;
        sidebarObj.SetActive(isOtherChestThere || crownIcon.Node.ActiveSelf);
    }
}
