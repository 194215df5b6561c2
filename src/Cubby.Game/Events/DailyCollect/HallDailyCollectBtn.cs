using static Cubby.Frame.VkConst.Event;

namespace Cubby.Events;

/// <summary>The lobby's button of the daily challenge, into which a won level's count flies.</summary>
sealed class HallDailyCollectBtn : EventButton
{
    CountDownTimer countDown = null!;

    // Its count fades in as it rises, and it takes off as wide as it came.
    internal static readonly CollectFlight Flight = new()
    {
        start_scale_time = 0.5f,
        start_alpha = 0,
        start_alpha_time = 0.5f,
        scale_X2 = 1,
        FadesWhileRising = true,
    };

    ProgressBar slider = null!;

    // Where the count starts over the level button, the point its curve bends toward, and where it lands.
    Node startTrans = null!;
    Node midTrans = null!;
    Node endTrans = null!;
    const float ControlRise = 160;
    const float ControlShare = 0.25f;

    static GameRunningData Running => GameRunningData.Instance;
    static bool WonLast => Running.LastGameData.WinFlag;

    /// <summary>The progress that the bar has been given: after a won level, what it was when the lobby was left.</summary>
    /// <remarks>The record can only fall below it when the challenge was dropped while the level was played.</remarks>
    static int LeftWith => Math.Min(Running.LastHallData.HallDailyCollectData, DailyChallenge.Count);

    /// <summary>What the last level added to the record, and the bar is yet to get.</summary>
    static int LastCollectNum =>
        WonLast ? Math.Min(Running.LastGameData.DailyCollectNum, DailyChallenge.Count - LeftWith) : 0;

    static int HasCollectNum => Math.Min(WonLast ? LeftWith : DailyChallenge.Count, DailyChallenge.Target);
    static float Share => (float)HasCollectNum / DailyChallenge.Target;

    public override void Init(params object?[] args)
    {
        Node.SetActive(false);
        if (LayerConfigModel.Instance.UsesAlternativeBoosters)
        {
            // The booster set can change while these steps are already queued.
            StayAway(
                NOTICE_PLAY_DAILY_COLLECT,
                NOTICE_PLAY_DAILY_COLLECT_GUIDE,
                NOTICE_SHOW_WINDOW_DAILY_COLLECT_AVTIVITY
            );
            return;
        }
        DailyChallenge.FillDefaults();
        Listen(NOTICE_BACK_TO_HALL, SetShowData);
        Listen(NOTICE_ACTIVITY_INFO_CHANGE, SetShowData);
        Listen(NOTICE_COUNT_DOWN_FINISH, SetShowData);
        Listen(NOTICE_PLAY_DAILY_COLLECT, TryPlayAni);
        Listen(NOTICE_PLAY_DAILY_COLLECT_GUIDE, TryShowGuide);
        Listen(NOTICE_SHOW_WINDOW_DAILY_COLLECT_AVTIVITY, TryShowWindow);
        Listen(NOTICE_DAILYCOLLECT_FINISH, () => Node.SetActive(false));
        Listen<int?>(NOTICE_GM_CLOSE_DAILY_COLLECT, CloseAvtivity);
        Listen(NOTICE_GM_RESET_DAILY_COLLECT, (Action)DailyChallenge.ResetAvtivity + SetShowData);
        SetShowData();
    }

    protected override Node Layout() =>
        EventKit
            .TimedButton("events/target", OnClickBtn, out countDown)
            .Named("daily_challenge")
            .With(
                EventKit.ButtonBar(out slider).Named("slider"),
                new Node("startTrans").Bind(out startTrans),
                new Node("midTrans").Bind(out midTrans),
                new Node("endTrans").Bind(out endTrans)
            );

    void SetShowData()
    {
        DailyChallenge.TurnDay();
        Node.SetActive(
            DailyChallenge.IsListed && DailyChallenge.Kind > 0 && !LayerConfigModel.Instance.UsesAlternativeBoosters
        );
        countDown.RunTo(DailyChallenge.EndTime);
        slider.Value = Share;
        Emblem.Require<Image>().Show(DailyChallenge.PictureOf(DailyChallenge.Kind));
    }

    void TryPlayAni()
    {
        if (LastCollectNum > 0 && Node.ActiveSelf && !DailyChallenge.HasEnded)
        {
            PlayCollectAni();
            return;
        }
        Land();
        slider.Value = Share;
        Advance();
    }

    void PlayCollectAni()
    {
        var collect_node = Launch(
            new Node("collect_node").With(
                Kit.Picture(DailyChallenge.PictureOf(DailyChallenge.Kind), 110, 110).Named("collect_icon"),
                Kit.Label(Styles.Number.Sized(48), text: $"+{LastCollectNum}")
                    .Named("collect_text")
                    .Docked(Anchor.Right, 90)
            )
        );
        PlaceAnchors(collect_node);
        var local = collect_node.Parent!;
        Flight
            .Play(
                collect_node,
                collect_node.Children,
                local.ToLocal(startTrans.WorldPosition),
                local.ToLocal(midTrans.WorldPosition),
                local.ToLocal(endTrans.WorldPosition)
            )
            .OnComplete(() => MoveComplete(collect_node));
    }

    // The count starts over the level button, wherever the lobby has put it, and lands on the emblem.
    void PlaceAnchors(Node launched)
    {
        var local = launched.Parent!;
        var start = launched.Position + new Vector2(0, Flight.start_Y_offset * Screen.PixelsPerUnit);
        var end = local.ToLocal(Emblem.WorldPosition);
        var control = new Vector2(float.Lerp(start.X, end.X, ControlShare), Math.Max(start.Y, end.Y) + ControlRise);
        startTrans.WorldPosition = local.ToWorld(start);
        midTrans.WorldPosition = local.ToWorld(control);
        endTrans.WorldPosition = local.ToWorld(end);
    }

    void MoveComplete(Node flyer)
    {
        flyer.Destroy();
        Land();
        Sparkle();
        slider.FillTo(Share, 1);
        Advance();
    }

    // The guide ends with a tap on the button, and the window that this opens advances the queue.
    void TryShowGuide()
    {
        if (Node.ActiveSelf && DailyChallenge.TakeGuide())
            ViewFactory.Instance.PopupWindow<HallGuideWindow>(HallGuideWindow.DailyCollect, Node);
        else
            Advance();
    }

    void TryShowWindow()
    {
        if (DailyChallenge.Kind == 0 || DailyChallenge.Target < 1 || HasCollectNum < DailyChallenge.Target)
        {
            Advance();
            return;
        }
        BIClientLog.BI_HALL_DAILYCHALLENGE_SUCCESS(DailyChallenge.Kind, DailyChallenge.Target, DailyChallenge.Sn);
        OpenClaimWindow();
    }

    void OnClickBtn()
    {
        SendNotification(Const.Event.NOTICE_GUIDE_FINISH);
        OpenClaimWindow();
        BIClientLog.HALL_BTN_CLICK(nameof(HallDailyCollectBtn));
        BIClientLog.BI_HALL_DAILYCHALLENGE_BTN_CLICK(
            DailyChallenge.Kind,
            $"{HasCollectNum}/{DailyChallenge.Target}",
            DailyChallenge.Sn
        );
    }

    // The window shows what the button shows.
    static void OpenClaimWindow() =>
        ViewFactory.Instance.PopupWindow<HallDailyCollectWindow>(
            HasCollectNum,
            DailyChallenge.Target,
            LastCollectNum,
            DailyChallenge.Kind,
            DailyChallenge.EndTime
        );

    // Kept uncapped, so that a count that went past the target is not flown in again.
    static void Land() => Running.LastHallData.HallDailyCollectData = LeftWith + LastCollectNum;

    void CloseAvtivity(int? seconds)
    {
        DailyChallenge.EndIn(seconds ?? 0);
        SetShowData();
    }
}
