namespace Cubby.Data;

/// <summary>Times the visits to one place, adds them up for the day, and reports each to the server.</summary>
/// <param name="place">The start of the report's keys.</param>
/// <param name="sumKey">The preference key of today's sum.</param>
sealed class VisitTimer(string place, string sumKey)
{
    long? startSecond;

    public bool IsRunning => startSecond is not null;

    public int SecondsToday
    {
        get => Prefs.GetInt(sumKey);
        set => Prefs.SetInt(sumKey, value);
    }

    static long Now => (long)GlobalFuncTime.CurrentTimeSec();

    public void StartOrEnd(bool isStart)
    {
        if (isStart)
            Start();
        else
            End();
    }

    public void Start() => startSecond = Now;

    public void End()
    {
        if (startSecond is not { } start)
            return;
        startSecond = null;
        var seconds = (int)(Now - start);
        SecondsToday += seconds;
        NetworkManager.Instance.Request(
            "profile_user_type_tag",
            new Json { [$"{place}_once_time"] = seconds, [$"{place}_sum_time"] = SecondsToday }
        );
    }
}
