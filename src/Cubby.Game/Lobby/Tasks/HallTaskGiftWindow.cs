/*
 * Plays the opening of one chest and pays its rewards. OnShow hides the packages, then flies the
 * chosen one from the given position to its landing place while it grows. Land then opens it, lays
 * out the rewards and brings up the claim button. OnClickClaimBtn pays what was laid out, updates
 * the chest's state, announces it and closes. The fields giftIndex, propAniData and rewardData
 * carry the showing from step to step, so a claim makes sense only after Land.
 */
namespace Cubby.Lobby;

/// <summary>Opens a chest of the daily tasks. Its parameters are the chest's index, its world position, and "click" or "auto".</summary>
sealed class HallTaskGiftWindow : BaseWindow
{
    const int OpenedEvent = 204681127;
    const int ClaimedEvent = 204681128;
    const float FlySeconds = 0.5f;
    const float RiseSeconds = 0.8f;
    const float ChestY = -160;
    const float ChestScale = 0.7f;
    const float GiftsY = 180;
    const float GiftsScale = 1.2f;
    const float ClaimStartScale = 0.3f;
    const float CellSide = 80;
    const float GiftsWidth = 600;

    // The chest's picture is drawn at this size within its node, which grows to its own scale.
    const float ChestArtScale = 3;

    // It hops once, so fast that it seems to come shut.
    const float StandbySpeed = 20;

    readonly TaskChest[] chests = [.. Enumerable.Range(0, HallTaskModel.Chests).Select(index => new TaskChest(index))];
    readonly Node[] giftPackages = new Node[HallTaskModel.Chests];
    Dictionary<PropInfo, Node> propAniData = [];
    Node giftObj = null!;
    Node rays = null!;
    Node claimObj = null!;
    object?[] rewardData = [];
    int giftIndex;

    public HallTaskGiftWindow()
    {
        ViewName = "task_gift";
        (Mask, MaskAniTime, WindowAnimation, CanCloseBySys) = (0.8f, FlySeconds, WindowAnimation.None, false);
        MaskName = "bgMask";
    }

    /// <summary>
    /// Return acts as a claim, and does nothing until Land has brought up the button, so it doesn't
    /// close the window on unpaid rewards.
    /// </summary>
    public override void OnClickReturnBtn()
    {
        if (claimObj.ActiveSelf)
            OnClickClaimBtn();
    }

    protected override Node Layout() =>
        Kit.Area()
            .With(
                Kit.Rays(860).At(0, 60).Hidden().Bind(out rays),
                new Node("giftPackages").With(chests.Select(GiftPackage)),
                RewardCells
                    .Grid(GiftsWidth, 0, CellSide)
                    .Named("giftObj")
                    .At(0, ChestY)
                    .Scaled(0)
                    .Ordered(1)
                    .Bind(out giftObj),
                Kit.Button("claim", ButtonColour.Green, OnClickClaimBtn)
                    .Named("claimObj")
                    .At(0, -400)
                    .Scaled(ClaimStartScale)
                    .Hidden()
                    .Bind(out claimObj)
            );

    /// <summary>
    /// The outer node takes the animated scale and the inner one the fixed 3, so a landed chest is
    /// drawn at 0.7 * 3 = 2.1 times its size.
    /// </summary>
    Node GiftPackage(TaskChest chest, int index) =>
        giftPackages[index] = new Node($"giftPackages[{index}]")
            .Scaled(0)
            .With(new Node().Scaled(ChestArtScale).With(chest))
            .Hidden();

    protected override void OnShow(object?[] args)
    {
        giftIndex = args.Required<int>(0);
        var chest = chests[giftIndex];
        // Each package is reset, because one left from an earlier showing would still be visible
        // at its landed scale.
        foreach (var package in giftPackages)
            package.Hidden().Scaled(0);
        var giftPackage = giftPackages[giftIndex].Hidden(false);
        chest.Play(0, speed: StandbySpeed);
        giftPackage.WorldPosition = args.Required<Vector2>(1);
        GameSetting.PlayEffect("chest_card_fly");
        giftPackage.MoveTo(new(0, ChestY), FlySeconds).SetEase(Ease.OutBack);
        // Land hangs on the scale tween alone; the move lasts just as long, so the chest arrives
        // as it opens.
        giftPackage
            .ScaleTo(ChestScale, FlySeconds)
            .SetEase(Ease.OutBack)
            .OnComplete(() => Land(chest, args.Required<string>(2)));
    }

    void Land(TaskChest chest, string mode)
    {
        var rewards = HallTaskModel.Instance.Reward(giftIndex);
        chest.Play(1);
        // Kept for the claim, which pays these props without reading the record again.
        propAniData = RewardCells.Fill(giftObj, rewards, CellSide, Anchor.BottomRight, namePrefix: "gift");
        GameSetting.PlayEffect("daily_bonus_card_land");
        Effect.PlayOnce("reward_burst", Node, chest.Node.WorldPosition);
        rays.Hidden(false).PopIn();
        claimObj.SetActive(true);
        claimObj.ScaleTo(1, RiseSeconds).SetEase(Ease.OutBack);
        giftObj.MoveYTo(GiftsY, RiseSeconds).SetEase(Ease.OutBack);
        giftObj.ScaleTo(GiftsScale, RiseSeconds).SetEase(Ease.OutBack);
        // For chest 0 with two rewards, opened by "auto", this holds 1, the two descriptions and
        // "auto". The claim reports the same array.
        rewardData = [giftIndex + 1, .. rewards.Select(PropHelper.Describe), mode];
        BIClientLog.BI_COMMON(OpenedEvent, rewardData);
    }

    void OnClickClaimBtn()
    {
        // Comes first, so that a refusal leaves nothing paid or reported.
        if (!TryLeave())
            return;
        PropHelper.Claim(propAniData, "daily_task");
        if (ViewFactory.Instance.GetWindow<HallTaskView>() is { } page)
        {
            page.Node.SetActive(false);
            Log.Info("-=-=-=-=787878");
        }
        // After midnight it is yesterday's chest that has been paid, and today's is still ahead.
        if (HallTaskModel.Instance.CurrentActive >= HallTaskModel.Instance.Threshold(giftIndex))
            HallTaskModel.Instance.SetGiftState(giftIndex, TaskChestState.Claimed);
        // Sent after the state is stored, so that a listener reading it finds the new one.
        SendNotification(VkConst.Event.NOTICE_TASK_UPDATE_GIFT);
        BIClientLog.BI_COMMON(ClaimedEvent, rewardData);
        Close();
    }
}
