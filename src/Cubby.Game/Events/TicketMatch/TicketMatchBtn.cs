using static Cubby.Frame.VkConst.Event;
using Status = Cubby.Frame.VkConst.TicketInfoStatus;

namespace Cubby.Events;

/// <summary>The ticket match's button in the lobby. A tap asks the server first, and opens the window that fits its answer.</summary>
sealed class TicketMatchBtn : HallEntryButton
{
    const float PatienceSeconds = 1;
    const string IdleClip = "ticket_idle";

    // The ticket sways gently while a round runs.
    static readonly Clip Idle = new Clip(IdleClip, 1.6f, loops: true)
        .Track("", ClipChannel.Turn, Ease.InOutSine, (0, 0), (0.4f, 5), (1.2f, -5), (1.6f, 0))
        .Track("", ClipChannel.Scale, (0, 1), (0.8f, 1.04f), (1.6f, 1));

    readonly ClipPlayer ani = new(Idle);
    Node timeNode = null!;
    CountDownTimer countDown = null!;
    Node blueNode = null!;
    Node passNode = null!;

    // Runs while a tap waits for its answer, which was asked for at this game time.
    Timer? patience;
    double askedAt;

    static TicketMatchModel Model => TicketMatchModel.Instance;
    static ViewFactory Views => ViewFactory.Instance;

    public override void Init(params object?[] args)
    {
        Listen(NOTICE_BACK_TO_HALL, SetShowData);
        Listen(NOTICE_ACTIVITY_INFO_CHANGE, SetShowData);
        Listen(NOTICE_TICKET_MATCH_UPDATE_UI, SetShowData);
        Listen(NOTICE_TICKET_MATCH_RANK_SHOW, AutoShowRankWindow);
        Listen(NOTICE_TICKET_MATCH_COMPLETE_SHOW, AutoShowCompleteWindow);
        Listen(NOTICE_TICKET_MATCH_REWARD_SHOW, AutoShowRewardWindow);
        Listen(NOTICE_TICKET_MATCH_FAIL_SHOW, AutoShowFailWindow);
    }

    // The lobby's queue opens these after a level, each at most once for a round.
    static void AutoShowRankWindow() => Views.PopupWindow<TicketMatchJoinWindow>();

    static void AutoShowCompleteWindow() => Open(Status.pass);

    static void AutoShowRewardWindow() => Open(Status.success);

    static void AutoShowFailWindow() => Open(Status.fail);

    protected override Node Layout()
    {
        var face = Kit.SideButton("matches/ticket", OnClickBtn, out var caption).Named("ticket_match");
        countDown = caption
            .Node.Named("countDown")
            .Add(new CountDownTimer { FinishShowText = "Finished", FinishCallback = OnCountDownFinish });
        timeNode = caption.Node.Parent!.Named("timeNode");
        face.FindDeep("icon")!.Add(ani);
        return face.With(
            Kit.Picture("kit/badge:blue", 124, 36)
                .At(0, -48)
                .Named("blueNode")
                .With(Kit.Text("Finished", Styles.Rimmed("blue", 21), 108, 30))
                .Hidden()
                .Bind(out blueNode),
            Kit.Picture("kit/check", 46).At(42, 46).Named("passNode").Bind(out passNode)
        );
    }

    void OnCountDownFinish()
    {
        blueNode.SetActive(true);
        SwitchAni(false);
    }

    void SwitchAni(bool isOn)
    {
        if (isOn && ani.Current is null)
            ani.Play(IdleClip);
        else if (!isOn)
            ani.Clear();
    }

    static void Open(int status)
    {
        if (status == Status.success)
            Views.PopupWindow<TicketMatchRewardWindow>();
        else
            Views.PopupWindow<TicketMatchWindow>(status);
    }

    static void ShowOffline() => HallTipWindow.ShowWord("Team_nocnt_stn_big");

    void SetShowData()
    {
        // The rules, the event list and the round's state may come after the lobby has drawn, so the button and its
        // plate follow them both ways.
        var rule = LayerConfigModel.Instance.TicketMatch;
        Node.SetActive(rule.GetBool("is_open") && UserInfoModel.Instance.CurrentLevel >= rule.GetInt("start_level"));
        if (!Node.ActiveSelf)
            return;
        timeNode.SetActive(
            ActivityInfoModel.Instance.GetData(VkConst.ActivityKey.ticketMatch) is not null
                && Model.Status is not (Status.have_match_after or Status.no_match_after)
        );
        countDown.ShowFormat = CountDownTimer.FormatFor(Model.EndTime);
        countDown.SetEndTime(Model.EndTime);
        // A countdown that runs again is no longer finished.
        if (countDown.RemainTime > 0)
            blueNode.SetActive(false);
        SwitchAni(true);
        passNode.SetActive(Model.Status is Status.pass or Status.success);
    }

    void OnClickBtn()
    {
        if (TCP.IsConnectedOrReload() && patience is not { IsDone: false })
            TryPopWindow();
        else
            ShowOffline();
        Model.Report(BiEventHall.BI_TICKET_MATCH_CLICK_HALL_ICON);
    }

    void TryPopWindow()
    {
        askedAt = Clock.Time;
        patience = After(PatienceSeconds, ShowOffline);
        NetworkManager.Instance.Request("match_ticket_info", action: OnAnswer);
    }

    internal void OnAnswer(Json reply)
    {
        var elapsed = Clock.Time - askedAt;
        if (IsDestroyed || elapsed >= PatienceSeconds || patience is not { IsDone: false } waiting)
        {
            Log.Info("请求超时 ：" + elapsed);
            return;
        }
        if (!reply.IsOk())
            return;
        waiting.Cancel();
        Open(reply.GetInt("status"));
    }
}
