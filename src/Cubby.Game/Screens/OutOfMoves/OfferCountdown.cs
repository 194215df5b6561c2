namespace Cubby.Screens;

/// <summary>The seconds that the player has to take the out-of-moves offer, in segments that have such a limit.</summary>
sealed class OfferCountdown : ViewComponent
{
    const int HurryBelow = 4;
    const int StartedEvent = 204682045;
    const int EndedEvent = 204682046;

    Label label = null!;
    Timer? timer;
    (bool ClosesWindow, int Seconds, int FailTimes) setting;

    public bool IsOn { get; private set; }

    /// <param name="failTimes">How often the level has run out of moves, for the log.</param>
    /// <param name="timeUp">Called a second after 0, if the segment's limit closes the window.</param>
    public void Start(int failTimes, Action timeUp)
    {
        Stop();
        var rule = LayerConfigModel.Instance.OutOfMoveTimer;
        Node.SetActive(IsOn = rule.GetBool("hasTimer"));
        if (!IsOn)
            return;
        setting = (rule.GetBool("closeWindow"), rule.GetInt("second"), failTimes);
        Show(elapsed: 0);
        timer = Timer.Register(setting.Seconds + 1, setting.ClosesWindow ? timeUp : null, Show, autoDestroyOwner: this);
        BIClientLog.BI_COMMON(StartedEvent, setting.ClosesWindow, setting.Seconds, failTimes);
    }

    public void Stop() => Timer.Cancel(timer);

    /// <summary>Logs what ended the wait.</summary>
    public void Report(string button) =>
        BIClientLog.BI_COMMON(EndedEvent, setting.ClosesWindow, setting.FailTimes, button, setting.Seconds);

    protected override Node Layout() =>
        Kit.Picture("kit/orb:gold", 108)
            .With(Kit.Label(Styles.Strong.Sized(52), 70, 70).Named("countDown_label").At(0, 4).Bind(out label));

    void Show(float elapsed)
    {
        var left = Math.Max(setting.Seconds - (int)elapsed, 0);
        label.Text = $"<color={(left < HurryBelow ? "#E52637" : "#026697")}>{left}</color>";
    }
}
