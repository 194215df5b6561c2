/*
 * Shows the treasure hunt's progress on a lobby button and plays the arrival of a piece that the
 * last level earned. SetShowData redraws from the TreasureHunt record on show, on a return to the
 * lobby and on changed event data. While IsPieceDue holds, it draws the state before that piece,
 * and PlayWinAni then flies the piece in and Land draws the real state. Layout must have filled
 * the node fields before Init reaches SetShowData. A tap opens the window that fits the hunt's
 * state.
 */
using static Cubby.Frame.VkConst.Event;

namespace Cubby.Events;

/// <summary>The lobby's button of the treasure hunt, into which a won level's map piece flies.</summary>
sealed class HallTreasureHuntBtn : EventButton
{
    const float StirInterval = 5;
    const float ReadyStirInterval = 1.1f;
    const float StepY = 100;
    const float Step1Time = 0.5f;
    const float Step2Time = 1;

    /// <summary>
    /// The same names pick the button's own clip in aniEffect and are handed to Effect.PlayOnce or
    /// Sparkle, so a changed name has to suit both.
    /// </summary>
    public const string StandbyClip = "UIeffect_treasuremap_stangby";
    public const string CollectClip = "UIeffect_treasuremap_collect";
    public const string SparkleClip = "UIeffect_treasuremap_sparkle";

    // The button's own moves: a sway now and then, a nod as a piece lands, and a shake as the chest comes due.
    readonly ClipPlayer aniEffect = new(
        new Clip(StandbyClip, 0.7f).Track(
            "",
            ClipChannel.Turn,
            (0, 0),
            (0.12f, 10),
            (0.35f, -7),
            (0.55f, 3),
            (0.7f, 0)
        ),
        new Clip(CollectClip, 0.22f).Track("", ClipChannel.Scale, (0, 1), (0.08f, 1.12f), (0.22f, 1)),
        new Clip(SparkleClip, 0.5f)
            .Track("", ClipChannel.Scale, (0, 1), (0.12f, 1.18f), (0.5f, 1))
            .Track("", ClipChannel.Turn, (0, 0), (0.1f, 8), (0.2f, -8), (0.3f, 5), (0.4f, -3), (0.5f, 0))
    );

    CountDownTimer countDown = null!;
    ProgressBar barProgress = null!;
    Node lockNode = null!;
    Node nomalNode = null!;
    Node openNode = null!;
    Node openChest = null!;
    bool enableLoopAni;
    /// <summary>
    /// Set in Land and not cleared again, so one button flies in at most one piece, although the
    /// record still shows the win.
    /// </summary>
    bool hasPieceLanded;

    /// <summary>The record holds a piece that the last level earned, and that the bar is yet to get.</summary>
    bool IsPieceDue =>
        !hasPieceLanded
        && GameRunningData.Instance is { LastGameData.WinFlag: true } running
        && !MonthActivityHelper.IsInSideLevel
        && TreasureHunt.IsOn
        && !TreasureHunt.IsLocked
        && TreasureHunt.Status == TreasureHunt.Stage.Hunting
        && TreasureHunt.MillisLeft >= 0
        && TreasureHunt.Count > Math.Max(0, running.LastHallData.HallHuntData);

    public override void Init(params object?[] args)
    {
        Listen(NOTICE_ACTIVITY_INFO_CHANGE, SetShowData);
        Listen(NOTICE_BACK_TO_HALL, SetShowData);
        Listen(NOTICE_PLAY_HUNT_ACTIVITY, PlayWinAni);
        Listen(NOTICE_PLAY_HUNT_ACTIVITY_GUIDE, Advance);
        Listen(NOTICE_PLAY_LOOP, PlayLoopAni);
        SetShowData();
    }

    // The map on the button's orb is its normal look; once the chest is due, the chest takes the map's place.
    protected override Node Layout()
    {
        var button = EventKit.TimedButton("events/map", OnClickBtn, out countDown).Named("treasure_hunt");
        return button
            .With(aniEffect)
            .With(
                EventKit.ButtonBar(out barProgress),
                Kit.Picture("kit/lock", 46).At(38, -8).Bind(out lockNode),
                EventKit
                    .ReadyLook(button, "nomalNode", "kit/chest:brown", out nomalNode, out openChest)
                    .Bind(out openNode)
            );
    }

    protected override Node Emblem => openNode.IsActive ? openChest : base.Emblem;

    void SetShowData()
    {
        // Join comes first because a newly listed hunt resets the count, target and stage that the
        // lines below read.
        TreasureHunt.Join();
        Node.SetActive(TreasureHunt.IsOn);
        if (!TreasureHunt.IsOn)
            return;
        // The last piece must land before the chest shows, so a full record still looks unready
        // while its piece is due.
        var isReady = TreasureHunt.IsChestReady && !IsPieceDue;
        countDown.RunTo(TreasureHunt.EndTime);
        lockNode.SetActive(TreasureHunt.IsLocked);
        openNode.SetActive(isReady);
        nomalNode.SetActive(!isReady);
        barProgress.Node.SetActive(!TreasureHunt.IsLocked);
        // The 1f makes this a float division. With 3 of 10 pieces and one due, the bar stands at
        // 0.2, and at 0.3 once it has landed.
        barProgress.Value = (TreasureHunt.Count - (IsPieceDue ? 1f : 0)) / TreasureHunt.Target;
        if (enableLoopAni)
            LoopAniInterval = isReady ? ReadyStirInterval : StirInterval;
    }

    protected override void Stir()
    {
        aniEffect.Play(StandbyClip, loop: false);
        Effect.PlayOnce(StandbyClip, Node);
    }

    void PlayLoopAni()
    {
        // Must precede the redraw, since SetShowData sets the interval only with this flag on.
        enableLoopAni = true;
        SetShowData();
    }

    void PlayWinAni()
    {
        // With no piece to show, Advance is called at once; otherwise Land calls it after the
        // flight.
        if (!IsPieceDue)
        {
            Advance();
            return;
        }
        var piece = Launch(Kit.Picture("events/map_piece", 130).Named("_aniHunt")).Scaled(0);
        // Append waits for the step before it and Join runs beside it: the piece grows and rises
        // for 0.5 seconds, then flies and shrinks for 1, so Land follows after 1.5.
        Tween
            .Sequence(piece)
            .Append(piece.ScaleTo(1, Step1Time).SetEase(Ease.InSine))
            .Join(piece.MoveBy(new(0, StepY), Step1Time).SetEase(Ease.InBack))
            .Append(piece.MoveWorldTo(Emblem.WorldPosition, Step2Time).SetEase(Ease.InBack))
            .Join(piece.ScaleTo(0.6f, Step2Time).SetEase(Ease.InSine))
            .OnComplete(() => Land(piece));
    }

    void Land(Node piece)
    {
        piece.Destroy();
        // Ends IsPieceDue, so that the redraw below counts the new piece and may show the chest.
        hasPieceLanded = true;
        if (TreasureHunt.IsChestReady)
        {
            TreasureHunt.Status = TreasureHunt.Stage.ChestReady;
            BIClientLog.BI_HALL_TREASUREHUNT_SUCCESS(TreasureHunt.Sn, TreasureHunt.Count, $"{TreasureHunt.MillisLeft}");
        }
        SetShowData();
        var clip = TreasureHunt.IsChestReady ? SparkleClip : CollectClip;
        aniEffect.Play(clip, loop: false);
        Sparkle(clip);
        Advance();
    }

    void OnClickBtn()
    {
        // IsChestReady is false below the start level, so a locked hunt falls to the second case.
        if (TreasureHunt.IsChestReady)
            ViewFactory.Instance.PopupWindow<OpenChestWindow>(VkConst.PROP_FROM.TREARSURE_HUNT);
        else if (TreasureHunt.IsLocked)
            ViewFactory.Instance.PopupWindow<HallTreasureHuntLockWindow>();
        else
            ViewFactory.Instance.PopupWindow<HallTreasureHuntWindow>();
        SendNotification(Const.Event.NOTICE_GUIDE_FINISH);
        BIClientLog.HALL_BTN_CLICK(nameof(HallTreasureHuntBtn));
        BIClientLog.BI_HALL_TREASUREHUNT_BTN_CLICK(TreasureHunt.Sn, $"{TreasureHunt.Count}/{TreasureHunt.Target}");
    }
}
