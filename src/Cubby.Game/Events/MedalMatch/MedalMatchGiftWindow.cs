/*
 * Flies a gift box from the given point to the lower middle of the screen, opens it there and
 * shows its rewards until they are claimed. OnShow starts the flight, its completion calls
 * OpenBox, and only then is the claim button there to press. An ordinary box is granted on the
 * spot and marked as claimed, while the season's prize is asked of the server. Both ways end by
 * closing the window.
 */
namespace Cubby.Events;

/// <summary>
/// Opens a gift box of the medal match. Its parameters are the box's index, the world point that it comes from and its
/// rewards. The season's prize the server has to grant: the ranking window grants it when the answer comes.
/// </summary>
sealed class MedalMatchGiftWindow : BaseWindow
{
    public const int SeasonPrize = -1;

    const int ShownEvent = 204681147;
    const int ClaimedEvent = 204681148;
    const float FlySeconds = 0.5f;
    const float BoxScale = 0.7f;
    const float MaskAlpha = 0.8f;
    const float MaskSide = 4096;
    const float BoxSide = 360;
    /// <summary>
    /// The figure is scaled by BoxSide / SkeletonSide, 360 / 120 = 3, to fill the box's area.
    /// </summary>
    const float SkeletonSide = 120;
    const float StandbySpeed = 20;
    const string Standby = "Animation_task_reward_Standby";
    const string Opening = "Animation_task_reward_open";
    static readonly Vector2 BoxPlace = new(0, -200);

    // The three box looks, each of which begins the names of its animations.
    static readonly string[] _boxName = ChestKind.BoxNames;
    readonly Node[] giftPackages = new Node[3];
    readonly Skeleton[] skeletons = new Skeleton[3];
    Node giftPackage = null!;
    Node bgMask = null!;
    Node claimObj = null!;
    Node rays = null!;
    RewardStrip strip = null!;
    List<PropInfo> reward = [];
    int giftIndex;

    /// <summary>
    /// The window has no mask or animation of its own kind, since OnShow fades bgMask and moves the
    /// box itself.
    /// </summary>
    public MedalMatchGiftWindow() =>
        (Mask, WindowAnimation, CanCloseBySys, ViewName) = (
            0,
            WindowAnimation.None,
            false,
            "activity_medalcompetition_gift"
        );

    /// <summary>
    /// The season's prize has index -1 and borrows the look of the first box; every array of looks
    /// must be read through this, not through giftIndex.
    /// </summary>
    int BoxIndex => Math.Max(giftIndex, 0);

    /// <summary>
    /// The return button claims too, under the same conditions, so the rewards are not left behind
    /// by it.
    /// </summary>
    public override void OnClickReturnBtn() => OnClickClaimBtn();

    protected override Node Layout() =>
        new Node("gift").With(
            new Node("bgMask") { Size = new(MaskSide) }
                .With(new Box(Colour.Black))
                .Faded(0)
                .Bind(out bgMask),
            Kit.Rays(700).At(0, 60).Hidden().Bind(out rays),
            new Node("giftPackages").With(Enumerable.Range(0, giftPackages.Length).Select(GiftPackage)),
            Kit.RewardStrip(width: 500, height: 150).Named("giftObj").At(0, -100).Bind(out strip),
            new Node("claimObj")
                .At(0, -400)
                .Hidden()
                .With(Kit.Button("claim", ButtonColour.Green, OnClickClaimBtn))
                .Bind(out claimObj)
        );

    /// <summary>
    /// Fills giftPackages and skeletons at the index while the layout is built; OnShow relies on
    /// both.
    /// </summary>
    Node GiftPackage(int index)
    {
        var figure = Skeleton.Create("gift").Bind(out skeletons[index]);
        skeletons[index].Skin = MedalSeason.BoxTones[index];
        return Kit.Area(BoxSide, BoxSide)
            .Named("giftPackage" + index)
            .Hidden()
            .Bind(out giftPackages[index])
            .With(figure.At(Anchor.Bottom, 0, 0).Scaled(BoxSide / SkeletonSide));
    }

    void PlayBox(string clip, float speed)
    {
        var skeleton = skeletons[BoxIndex];
        skeleton.Speed = speed;
        skeleton.Play(_boxName[BoxIndex] + clip, loop: false);
    }

    protected override void OnShow(object?[] args)
    {
        (giftIndex, reward) = (args.Required<int>(0), args.Required<List<PropInfo>>(2));
        foreach (var (index, package) in giftPackages.Index())
            package.SetActive(index == BoxIndex);
        giftPackage = giftPackages[BoxIndex];
        PlayBox(Standby, StandbySpeed);
        // The starting point must be set before MoveTo, which flies from wherever the box is then.
        giftPackage.WorldPosition = args.Required<Vector2>(1);
        giftPackage.MoveTo(BoxPlace, FlySeconds).SetEase(Ease.OutBack);
        giftPackage.PopIn(FlySeconds, BoxScale).OnComplete(OpenBox);
        bgMask.Faded(0).FadeTo(MaskAlpha, FlySeconds);
        claimObj.Scaled(0.3f);
        GameSetting.PlayEffect("chest_card_fly");
    }

    void OpenBox()
    {
        PlayBox(Opening, 1);
        rays.Hidden(false).PopIn(FlySeconds);
        Effect.PlayOnce("surprise_box_appear", giftPackage);
        GameSetting.PlayEffect("daily_bonus_card_land");
        strip.Show(reward, "gift");
        strip.Node.MoveYTo(180, 0.8f).SetEase(Ease.OutBack);
        strip.Node.PopIn(1.2f, 1.2f);
        claimObj.Hidden(false).ScaleTo(1, 0.8f).SetEase(Ease.OutBack);
        // Only real boxes are reported; the season's prize has no box number.
        if (giftIndex != SeasonPrize)
            Report(ShownEvent);
    }

    void OnClickClaimBtn()
    {
        // The button is hidden until OpenBox, so a press of return during the flight does nothing.
        // TryLeave is asked last, only once a claim is possible.
        if (!claimObj.ActiveSelf || !TryLeave())
            return;
        if (giftIndex == SeasonPrize)
            ClaimSeason();
        else
            ClaimBox();
        Close();
    }

    // The ranking window waits for the answer, to grant the prize and show the new grade; without it the prize is
    // granted as it comes.
    static void ClaimSeason()
    {
        if (ViewFactory.Instance.GetWindow<MedalMatchRankWindow>() is { } ranking)
            ranking.ClaimSeason();
        else
            MatchPrize.Claim(
                VkConst.ActivityKey.leagueMatch,
                MedalSeason.Sn,
                reply =>
                {
                    // Without a reply nothing is granted.
                    if (reply is not null)
                        MatchPrize.GrantLate(reply);
                }
            );
    }

    void ClaimBox()
    {
        foreach (var item in reward)
        {
            PropHelper.LogReward(item, "league_reward");
            PropHelper.ChangePropCountNoNotice(item.PropId, item.Count, default, item.Seconds, item.ImgId);
        }
        // The box is marked before the notification goes out, so that whoever redraws on it finds
        // the new state.
        MedalSeason.RaiseBox(giftIndex, MedalSeason.BoxClaimed);
        SendNotification(VkConst.Event.NOTICE_MEDAL_MATCH_UPDATE_GIFT);
        Report(ClaimedEvent);
        // Takes the rewards from the strip while this window is still open; Close follows after
        // ClaimBox.
        PropHelper.ShowCliamRewardAni(strip.Shown);
        ViewFactory.Instance.GetWindow<MedalMatchRankWindow>()?.Close();
    }

    /// <summary>
    /// Boxes are numbered from 1 in the log, so index 0 is sent as 1, followed by one description
    /// for each reward.
    /// </summary>
    void Report(int eventId) =>
        BIClientLog.BI_COMMON(eventId, [MedalSeason.Sn, giftIndex + 1, .. reward.Select(PropHelper.Describe)]);
}
