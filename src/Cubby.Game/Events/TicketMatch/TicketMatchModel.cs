using System.Globalization;
using static Cubby.Frame.VkConst.Event;

namespace Cubby.Events;

/// <summary>The ticket match as the server last reported it. Nothing of it is stored.</summary>
sealed class TicketMatchModel() : BaseModel<TicketMatchModel>("ticket_match")
{
    const string InfoProtocol = "match_ticket_info";

    /// <summary>A <see cref="VkConst.TicketInfoStatus"/>; 0 before the first report.</summary>
    public int Status => GetInt("status");
    public string MatchSn => GetString("match_sn");
    public long BeginTime => GetInt64("match_begin_time") * 1000;
    public long EndTime => GetInt64("match_end_time") * 1000;
    public int CurrentTickets => GetInt("ticket_amount");
    public int PoolTickets => GetInt("match_ticket_amount");

    /// <summary>The share of each player who completes the match.</summary>
    public int RewardTickets => GetInt("ticket_amount_per_member");
    public int JoinCount => GetInt("join_total");
    public int CompleteCount => GetInt("pass_total");
    public int TargetLevel => GetInt("pass_level_num");
    public int HasPassLevel => GetInt("pass_progress_num");

    /// <summary>The steps of the exchange, each with its "ticket_num" and the amount "qqq".</summary>
    public Json? ExchangeConfig => Data["exchange_config"];

    public static string FormatNumber(int number) => number.ToString("#,0", CultureInfo.InvariantCulture);

    public override void Init()
    {
        var bus = EventManager.Instance;
        bus.RegisterListener<Json>(ProtocolConfig.NoticeOf(InfoProtocol), UpdateData, this);
        bus.RegisterListener(NOTICE_BACK_TO_HALL, RequestMatchData, this);
        bus.RegisterListener(NOTICE_ON_BINDUSER_FINISH, RequestMatchData, this);
    }

    /// <summary>Without a link it asks nothing, since the next login will.</summary>
    public void RequestMatchData()
    {
        if (TCP.IsConnected())
            NetworkManager.Instance.Request(InfoProtocol);
    }

    /// <summary>Takes the share of a match that is over, or the news that there is none.</summary>
    public void Accept(Action<Json>? answered = null) =>
        NetworkManager.Instance.Request("match_ticket_accept", new() { ["sn"] = MatchSn }, answered);

    public override void UpdateData(Json json)
    {
        if (!json.IsOk())
            return;
        Data = json;
        EventManager.Instance.DispatchNotice(NOTICE_TICKET_MATCH_UPDATE_UI);
    }

    /// <summary>The eight values with which each of the match's business-log events begins, each as its decimal text.</summary>
    public string[] LogForBiCommon() =>
        [
            MatchSn,
            Text(Math.Max(0, (EndTime - CountDownTimer.CurrentTimeMillis()) / TimeSpan.MillisecondsPerMinute)),
            Text(PoolTickets),
            Text(JoinCount),
            Text(CompleteCount),
            LayerConfigModel.Instance.TicketMatch.GetString("start_level"),
            Text(TargetLevel),
            Text(CurrentTickets),
        ];

    static string Text(long number) => number.ToString(CultureInfo.InvariantCulture);

    public void Report(int eventId, params IEnumerable<object?> more) =>
        BIClientLog.BI_COMMON(eventId, [.. LogForBiCommon(), .. more]);

    public void ReportShown(string window) => Report(BiEventHall.BI_TICKET_MATCH_WINDOW_SHOW, window);

    public void ReportButton(string button) => Report(BiEventHall.BI_TICKET_MATCH_BTN_CLICK, button);
}
