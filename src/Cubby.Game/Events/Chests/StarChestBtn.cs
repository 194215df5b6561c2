/*
 * Shows the player's stars against the chest's goal and starts their flight into it. Progress
 * builds and binds the bar, so it must run before SetShowData or RefreshStarFill draws on it.
 * NOTICE_PLAY_STAR leads to PlayStars, which opens WinStarWindow.
 */
namespace Cubby.Events;

/// <summary>The chest that fills with the stars of won levels.</summary>
sealed class StarChestBtn() : ChestButton(VkConst.PROP_FROM.STAR_CHEST)
{
    ProgressBar starChestProgress = null!;

    protected override bool IsThere => ChestGoals.HasStarChest;
    protected override bool IsDue => ChestGoals.IsStarChestDue;
    protected override bool WaitsToHop => true;

    /// <summary>Shows the fill as the start window opens over it.</summary>
    public void UpdateStarUi(bool flag) => SetShowData();

    public override void SetShowData()
    {
        ChestGoals.PrepareStarChest();
        // Read after the preparation, so the bar shows any change that it makes to either number.
        RefreshStarFill(UserInfoModel.Instance.StarChestStars, LayerConfigModel.Instance.StarChestGoal);
        base.SetShowData();
    }

    public void RefreshStarFill(int stars, int goal) => starChestProgress.Show(stars, goal);

    protected override void OnCreate()
    {
        base.OnCreate();
        Listen(VkConst.Event.NOTICE_PLAY_STAR, PlayStars);
    }

    protected override Node Progress()
    {
        var bar = Kit.ProgressBar(136, 38, "yellow").At(0, EventKit.PlateY).Bind(out starChestProgress);
        bar.GetInChildren<Label>()!.Node.Name = "labelStarCount";
        return bar;
    }

    protected override void OpenInfo() => ViewFactory.Instance.PopupWindow<HallStarChestWindow>();

    /// <summary>
    /// The stars land on the first node and start from the second; without a lobby view both are
    /// this button.
    /// </summary>
    void PlayStars() =>
        ViewFactory.Instance.PopupWindow<WinStarWindow>(
            Node,
            HallFacade.Instance.InstanceScene?.HallHomeView?.LevelButton.Node ?? Node
        );
}
