/*
 * Runs the lobby button of the star match. Init subscribes to the notices and SetShowData shows or
 * hides the button by whether the event list has a match record. A tap opens the window that fits
 * the record's status, while AutoShowWindow does the same unasked, once for each mark.
 */
using static Cubby.Frame.VkConst;
using static Cubby.Frame.VkConst.Event;

namespace Cubby.Social;

/// <summary>The lobby's button of the teams' star match. Each stage of a match opens its window once by itself.</summary>
sealed class HallTeamMatchBtn : EventButton
{
    public const string Picture = "teams/star_cup";

    /// <summary>
    /// Maps a match status to the mark that records its automatic opening; a status missing here
    /// opens nothing by itself.
    /// </summary>
    static readonly Dictionary<int, string> ShownMarks = new()
    {
        [MatchStatus.noJoin] = "joinShow",
        [MatchStatus.rank] = "rankShow",
        [MatchStatus.end] = "endShow",
    };

    CountDownTimer countDown = null!;

    /// <summary>The match's item of the event list; null when there is none.</summary>
    public static Json? Record => ActivityInfoModel.Instance.GetData(ActivityKey.teamMatch);

    public override void Init(params object?[] args)
    {
        Listen(NOTICE_BACK_TO_HALL, SetShowData);
        Listen(NOTICE_ACTIVITY_INFO_CHANGE, SetShowData);
        Listen(NOTICE_SHOW_WINDOW_TEAM_MATCH, AutoShowWindow);
        TeamEvents.RelistOnTeamChange(this, ActivityKey.teamMatch);
        SetShowData();
    }

    protected override Node Layout()
    {
        var button = EventKit.TimedButton(Picture, OnClick, out countDown).Named("team_match");
        countDown.Node.Named("countDown");
        return button;
    }

    static void AutoShowWindow()
    {
        // TakeMark is asked last, so it is reached only with a record whose status has a mark.
        // When no window opens, Advance passes the turn on; an opened window sees to the queue
        // when it closes.
        if (
            Record is { } record
            && ShownMarks.TryGetValue(record.GetInt("status"), out var mark)
            && ActivityInfoModel.Instance.TakeMark(record, mark)
        )
            OpenWindow(record);
        else
            Advance();
    }

    static void OnClick()
    {
        BIClientLog.HALL_BTN_CLICK(nameof(HallTeamMatchBtn));
        if (Record is { } record)
            OpenWindow(record);
    }

    static void OpenWindow(Json record)
    {
        if (record.GetInt("status") == MatchStatus.noJoin)
            ViewFactory.Instance.PopupWindow<HallTeamMatchStartWindow>();
        else
            ViewFactory.Instance.PopupWindow<HallTeamMatchRankWindow>();
    }

    void SetShowData()
    {
        Node.SetActive(Record is not null);
        // A match that has ended gets 0 in place of its end_time.
        if (Record is { } record)
            countDown.RunTo(record.GetInt("status") == MatchStatus.end ? 0 : record.GetInt64("end_time"));
    }
}
