namespace Cubby.Events;

// The reports of what the game pays by itself and the server only hears of: a day's challenge, a month's chest, the
// hunt's chest, the day's login reward. The record knows first: a report is written with the pay, sent once that write
// is on disk, and sent again after each login until the server has answered it. A refusal ends it as a yes does, since
// the server refuses only what it has heard before, or what it will never take; nothing is paid on the answer.
sealed partial class PrizeClaims
{
    public const string ResultReport = "event_submit_result";
    public const string OpenReport = "event_open";
    const string ReportsKey = "prizeReports";

    static readonly string[] ReportKeys = [ResultReport, OpenReport];

    Json? reportInFlight;
    readonly ResendGuard reportPatience = new(AnswerPatienceSeconds);

    static Json Reports => UserInfoModel.Instance.Game.EnsureArray(ReportsKey);

    /// <summary>Tells the server of a prize, once the record holds what was paid in this step.</summary>
    public void Report(string protoKey, Json args)
    {
        Reports.Add(new Json { ["cmd"] = protoKey, ["params"] = args.Clone() });
        UserInfoModel.Instance.Save();
    }

    /// <summary>Whether a report waits to be sent, or for its answer.</summary>
    public static bool HasUnansweredReports => Reports.Count > 0;

    void SendNextReport()
    {
        if (reportInFlight is not null || !TCP.IsConnected() || Reports.Items.FirstOrDefault() is not { } next)
            return;
        // A kill may come at any moment: the server hears of nothing that the disk does not hold.
        Prefs.Flush();
        SendWatched(reportInFlight = next.Clone(), reportPatience, Send);
    }

    void ListenToReports()
    {
        foreach (var key in ReportKeys)
            EventManager.Instance.RegisterListener<Json?>(
                ProtocolConfig.NoticeOf(key),
                result => OnReportAnswer(key, result),
                this
            );
    }

    // The server answers in order, and only one report is out at a time.
    void OnReportAnswer(string protoKey, Json? result)
    {
        if (reportInFlight is not { } report || report.GetString("cmd") != protoKey)
            return;
        reportInFlight = null;
        reportPatience.Lift();
        if (!result.IsOk())
            Log.Info($"The server has refused the report {report.ToJson()}: {result?.ToJson()}");
        if (Reports.Items.FirstOrDefault()?.ToJson() == report.ToJson())
            Reports.RemoveAt(0);
        UserInfoModel.Instance.Save();
        SendNextReport();
    }
}
