/*
 * Keeps a lobby button in step with the month activity and opens that activity's window. Init
 * subscribes to the notices; a return to the hall, a chest's change and new activity data all lead
 * to OnBackHall, which redraws the button from MonthActivityHelper. A tap and the show notice both
 * end in TryShowWindow.
 */
using static Cubby.Frame.VkConst.Event;

namespace Cubby.Events;

/// <summary>The lobby's button of the month activity.</summary>
sealed class MonthActivityBtn : EventButton
{
    const float StirInterval = 5;
    const float KeySeconds = 0.8f;

    public const string KeyAnimation = "key_animation";

    // The calendar's key turns in its lock, and the calendar bobs with it.
    static readonly Clip KeyTurn = new Clip(KeyAnimation, KeySeconds)
        .Track("", ClipChannel.Turn, Ease.OutQuad, (0, 0), (0.25f, -18), (0.5f, 10), (0.65f, -4), (KeySeconds, 0))
        .Track("", ClipChannel.Scale, (0, 1), (0.25f, 1.12f), (0.5f, 0.96f), (KeySeconds, 1));

    CountDownTimer countDown = null!;
    Node redPoint = null!;
    ClipPlayer? ani;

    public override void Init(params object?[] args)
    {
        LoopAniInterval = StirInterval;
        Listen(NOTICE_TRY_SHOW_MONTH_ACTIVITY_WINDOW, TryShowWindow);
        Listen(NOTICE_MONTH_ACTIVITY_BTN_GUIDE, Advance);
        Listen(NOTICE_BACK_TO_HALL, OnBackHall);
        Listen(NOTICE_MONTH_ACTIVITY_CHEST_STATUS_CHANGE, OnBackHall);
        Listen(NOTICE_ACTIVITY_INFO_CHANGE, OnBackHall);
        // Called once directly, so that the button is right before any notice comes. It needs the
        // nodes that Layout binds.
        OnBackHall();
    }

    protected override Node Layout() =>
        EventKit
            .TimedButton("events/calendar", OnClickBtn, out countDown)
            .Named("month_activity")
            .With(Kit.RedDot().Named("redPoint").At(42, 50).Bind(out redPoint));

    protected override void Stir()
    {
        // The clip player is added on the first stir and kept, so later stirs replay it instead of
        // adding another.
        ani ??= Emblem.With(new ClipPlayer(KeyTurn)).Require<ClipPlayer>();
        ani.Play(KeyAnimation);
    }

    static void TryShowWindow() => ViewFactory.Instance.PopupWindow<MonthActivityWindow>();

    void OnBackHall()
    {
        // Join goes first: it may start a new month's record, and HasNews and EndTime read that
        // record.
        MonthActivityHelper.Join();
        Node.SetActive(MonthActivityHelper.IsOn);
        redPoint.SetActive(MonthActivityHelper.HasNews);
        countDown.RunTo(MonthActivityHelper.EndTime);
    }

    void OnClickBtn()
    {
        BIClientLog.HALL_BTN_CLICK(redPoint.ActiveSelf ? "MonthActivityBtn_redPoint" : "MonthActivityBtn");
        SendNotification(Const.Event.NOTICE_GUIDE_FINISH);
        TryShowWindow();
    }
}
