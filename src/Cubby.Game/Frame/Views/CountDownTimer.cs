namespace Cubby.Frame;

enum ShowFormat
{
    /// <summary>01:02:03</summary>
    hms,

    /// <summary>62:03</summary>
    ms,

    /// <summary>01d 02h, and under a day 02h 03m</summary>
    dh_m,

    /// <summary>2 days, and under a day 01:02:03</summary>
    days,
}

/// <summary>Counts the label on its node down to an end time, once every real second.</summary>
sealed class CountDownTimer : Component
{
    const long MillisPerDay = 86_400_000;

    double lastSecond;

    public CountDownTimer() => Enabled = false;

    public ShowFormat ShowFormat { get; set; }

    /// <summary>The least number of digits in each number.</summary>
    public int ShowLength { get; set; } = 2;

    /// <summary>The word, or else the text, shown before an end is set and once it is reached.</summary>
    public string FinishShowText { get; set; } = "";

    public long EndTime { get; private set; }
    public long RemainTime { get; private set; }
    public Action? SecondCallback { get; set; }
    public Action? FinishCallback { get; set; }

    string FinishText => Word.Find(FinishShowText) ?? FinishShowText;

    /// <summary>The days-and-hours form while more than a day is left, and the clock form after that.</summary>
    public static ShowFormat FormatFor(long endMillis) =>
        endMillis - CurrentTimeMillis() > MillisPerDay ? ShowFormat.dh_m : ShowFormat.hms;

    public static long CurrentTimeMillis() => Clock.Now.ToUnixTimeMilliseconds();

    public void SetEndTime(long epochMillis)
    {
        EndTime = epochMillis;
        RemainTime = epochMillis - CurrentTimeMillis();
        Enabled = true;
        if (RemainTime >= 0)
            SetLabel(ParseTime(RemainTime));
    }

    /// <summary>Counts down in the form that suits the time left. An end that has passed shows the finish text at once.</summary>
    public void RunTo(long epochMillis)
    {
        ShowFormat = FormatFor(epochMillis);
        SetEndTime(epochMillis);
        if (RemainTime > 0)
            return;
        SetLabel(FinishText);
        Stop();
    }

    public void SetLabel(string text) => Node.Get<Label>()?.Text = text;

    public void Stop() => Enabled = false;

    public string ParseTime(long millis) =>
        ShowFormat switch
        {
            ShowFormat.ms => $"{Pad(millis / 60_000)}:{Pad(millis / 1000 % 60)}",
            ShowFormat.dh_m when millis >= MillisPerDay =>
                $"{Pad(millis / MillisPerDay)}d {Pad(millis / 3_600_000 % 24)}h",
            ShowFormat.dh_m => HoursAndMinutes((millis / 1000 + 59) / 60),
            ShowFormat.days when millis >= MillisPerDay => Word.Format("countdown_days", millis / MillisPerDay),
            _ => $"{Pad(millis / 3_600_000)}:{Pad(millis / 60_000 % 60)}:{Pad(millis / 1000 % 60)}",
        };

    protected override void OnAttach() => SetLabel(FinishText);

    protected override void OnUpdate()
    {
        if (Clock.RealTime - lastSecond < 1)
            return;
        lastSecond = Clock.RealTime;
        RemainTime = EndTime - CurrentTimeMillis();
        if (RemainTime > 0)
        {
            SetLabel(ParseTime(RemainTime));
            SecondCallback?.Invoke();
            return;
        }
        SetLabel(FinishText);
        Log.Info("倒计时结束");
        // Stopped before the notice, so that a listener that sets the next end keeps it counting.
        Stop();
        EventManager.Instance.DispatchNotice(VkConst.Event.NOTICE_COUNT_DOWN_FINISH);
        FinishCallback?.Invoke();
    }

    string HoursAndMinutes(long minutes) => $"{Pad(minutes / 60)}h {Pad(minutes % 60)}m";

    string Pad(long number) => $"{number}".PadLeft(ShowLength, '0');
}
