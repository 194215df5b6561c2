namespace Cubby.Events;

// The reports of prizes that the game pays by itself and the server only hears of: a day's challenge, a month's chest,
// the hunt's chest. The record knows first: a report is written with the pay, sent once that write is on disk, and sent
// again after each login until the server has answered it. A refusal ends it as a yes does, since the server refuses
// only what it has heard before, or what it will never take; nothing is paid on the answer.
sealed partial class PrizeClaims
{
    const string ResultReport = "event_submit_result";
    const string ReportsKey = "prizeReports";

    Json? reportInFlight;

    static Json Reports => UserInfoModel.Instance.Game.EnsureArray(ReportsKey);

    /// <summary>Tells the server of a result, once the record holds what was paid in this step.</summary>
    public void ReportResult(Json args)
    {
        Reports.Add(new Json { ["cmd"] = ResultReport, ["params"] = args.Clone() });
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
        reportInFlight = next.Clone();
        NetworkManager.Instance.Request(next.GetString("cmd"), next["params"]?.Clone());
    }

    // The server answers in order, and only one report is out at a time.
    void OnReportAnswer(Json? result)
    {
        if (reportInFlight is not { } report)
            return;
        reportInFlight = null;
        if (!result.IsOk())
            Log.Info($"The server has refused the report {report.ToJson()}: {result?.ToJson()}");
        if (Reports.Items.FirstOrDefault()?.ToJson() == report.ToJson())
            Reports.RemoveAt(0);
        UserInfoModel.Instance.Save();
        SendNextReport();
    }
}
