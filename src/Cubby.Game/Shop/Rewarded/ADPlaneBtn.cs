/*
 * Flies an ad offer across the level and hands out its boosters once the ad has been watched. Init
 * shows the plane and calls Fly; a finished crossing runs TurnBack, which sends the plane back the
 * other way while canClick holds and hides it otherwise. A tap pauses the crossing and opens
 * ADPlaneWindow, which answers with two notices: success spends an ad and drops the boosters, and
 * close resumes the flight.
 */
namespace Cubby.Shop;

/// <summary>A little plane that tows an offer of boosters to and fro across a level. It stays away until it is started.</summary>
sealed class ADPlaneBtn : ViewComponent
{
    public static readonly IReadOnlyList<int> Boosters =
    [
        VkConst.PROP_ID.ROCKET,
        VkConst.PROP_ID.BOMB,
        VkConst.PROP_ID.DISCO,
    ];

    const string LogName = "ad_plane_ani";
    const string ClipName = "loopSounds/adplane_Fly";
    static float Reach => Screen.Width + 100;
    const float HeadStart = 400;
    const float BannerOffset = 150;
    const float FlyTime = 10;
    const float HoverSeconds = 3;

    Node plane = null!;
    Node realbtn = null!;
    Skeleton ske = null!;
    Dictionary<int, int> itemDic = [];
    Tween? crossing;
    int adsLeft;
    bool canClick;

    public static ADPlaneBtn? Instance { get; private set; }

    public static string Placement =>
        MonthActivityHelper.IsInSideLevel ? VkConst.ADBtnPos.SideLittlePlane : VkConst.ADBtnPos.MainLittlePlane;

    /// <summary>Starts it, with the number of ads that it may play in this level.</summary>
    public void Init(int levelCount)
    {
        if (levelCount < 1)
            return;
        (adsLeft, canClick, itemDic) = (levelCount, true, ChooseReward());
        BIClientLog.REWARD_WINDOW_SHOW(LogName);
        // Must come before ChangeSoundState, which plays the loop only while the plane is active.
        plane.SetActive(true);
        Fly(Rng.Cosmetic.Chance(0.5f) ? 1 : -1);
        ChangeSoundState(GameSetting.IsEffect);
        Listen(Const.Event.NOTICE_AD_PLANE_PLAY_SUCCESS, OnAdSuccess);
        // The close notice follows a watched ad as well as a dismissed offer, so the paused flight
        // goes on either way.
        Listen(Const.Event.NOTICE_AD_PLANE_WINDOW_CLOSE, () => crossing?.PlayForward());
        Listen<bool>(VkConst.Event.NOTICE_SOUND_EFFECT_SWITCH_CHANGE, ChangeSoundState);
    }

    public void StopSound() => Audio.Stop(ClipName);

    // The button stays where the plane crosses; the node within it flies, and shows only while the plane is out.
    protected override Node Layout() =>
        new Node("planeBtn")
            .At(Anchor.Top, 0, -300)
            .With(
                new Node("node")
                    .With(
                        Skeleton.Create("ad_plane").Named("ske").Bind(out ske),
                        Kit.Area(460, 130).Named("realbtn").OnTap(OnClickBtn).Bind(out realbtn)
                    )
                    .Hidden()
                    .Bind(out plane)
            );

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        crossing?.Kill();
        StopSound();
        // A newer button may already have taken Instance, so only the current holder clears it.
        if (Instance == this)
            Instance = null;
    }

    /// <summary>
    /// Takes each booster's count from the placement's configuration, with negatives raised to 0;
    /// without an entry the offer is one rocket.
    /// </summary>
    static Dictionary<int, int> ChooseReward() =>
        GlobalFunc.SetADRewardInfoJson(
            AdsConfigModel.Instance.GetValue("mainADRewardConfig", Placement, VkConst.NORMALABSN)
        )
            is { } entry
            ? Boosters.ToDictionary(id => id, id => Math.Max(0, entry.GetInt($"{id}")))
            : new() { [VkConst.PROP_ID.ROCKET] = 1 };

    /// <param name="heading">1 for to the right, -1 for to the left.</param>
    void Fly(int heading)
    {
        ske.Play(heading > 0 ? "Animation_ad_plane_R" : "Animation_ad_plane_L");
        // The tap area trails the plane: 150 to its left when it heads right.
        realbtn.X = -heading * BannerOffset;
        // On a screen 1080 wide, Reach is 1180: heading right, the plane starts at -780 and ends
        // at 1180, so HeadStart shortens only the way in.
        plane.X = -heading * (Reach - HeadStart);

        var course = Tween.Sequence(plane);
        // About half the crossings stop in the middle: 6 seconds in, 3 of hovering and 4 out, 13
        // in all against 10 for the straight flight.
        if (Rng.Cosmetic.Chance(0.5f))
            course.Append(Leg(0, 0.6f)).AppendInterval(HoverSeconds).Append(Leg(heading * Reach, 0.4f));
        else
            course.Append(Leg(heading * Reach, 1));
        crossing = course.OnComplete(() => TurnBack(heading));

        Tween Leg(float x, float share) => plane.MoveXTo(x, FlyTime * share).SetEase(Ease.Linear);
    }

    void TurnBack(int heading)
    {
        if (canClick)
        {
            Fly(-heading);
            return;
        }
        plane.SetActive(false);
        StopSound();
    }

    void ChangeSoundState(bool isOn)
    {
        // Stopping first keeps a repeated "on" from starting a second loop.
        StopSound();
        if (isOn && plane.ActiveSelf)
            Audio.Play(ClipName, loop: true);
    }

    void OnClickBtn()
    {
        BIClientLog.REWARD_NOAD_BUTTON_CLICK(LogName, canClick ? "success" : "fail");
        if (!canClick)
        {
            HallTipWindow.ShowWord("ToyPlane_tip");
            return;
        }
        crossing?.Pause();
        ViewFactory.Instance.PopupWindow<ADPlaneWindow>(itemDic);
    }

    void OnAdSuccess()
    {
        // An allowance of 1 falls to 0 here and ends the offer without asking LevelAds; with 2,
        // one ad is left and CanOffer decides. Even then the plane finishes its crossing before
        // TurnBack hides it.
        canClick = --adsLeft > 0 && LevelAds.CanOffer(Placement);
        // A booster for which no normal cube is found is skipped.
        foreach (var booster in BoosterDrop.Among(itemDic))
            if (LevelManager.GetRandomNormalCubeInMap() is { } slot)
                BoosterDrop.ChangeShape(slot, booster, animate: true);
        BIClientLog.PLAY_REWARD_RECEIVED(ADPlaneWindow.Window, "");
    }
}
