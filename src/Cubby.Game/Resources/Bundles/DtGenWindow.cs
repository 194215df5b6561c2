namespace Cubby.Resources;

/// <summary>
/// The start-up window. It downloads new content bundles if the last run's rules named an address, starts the login, and
/// stays until the lobby has shown its room.
/// </summary>
sealed class DtGenWindow : ViewComponent
{
    const string SegmentKey = "layer_info";
    const string RuleKey = "gtgen";
    const int TipCount = 12;
    const float TextShowTime = 3;
    const float DownloadShare = 0.6f;
    const float LoginShare = 0.95f;

    const float BarY = -430;
    const float TipY = -525;
    const float TipHeight = 100;
    const float TipMargin = 10;

    static DtGenWindow? instance;

    ProgressBar slider = null!;
    Label describeText = null!;
    int tipIndex;
    float progress;

    public static bool IsOpen => instance is not null;

    public static void StartDtGen() =>
        instance ??= Stage.Current.Root.Add(new Node("dtgen") { IsPersistent = true }).Add<DtGenWindow>();

    protected override Node Layout() =>
        Canvas
            .Create("dtgen", Layers.Loading)
            .Ordered(1)
            .With(
                TitleCard.Create(),
                Kit.ProgressBar(560, 52).Named("_slider").At(0, BarY + Rise).Bind(out slider),
                Kit.Label(Styles.Rimmed("brown", 28) with { Wrap = true }, 620, TipHeight)
                    .Named("_describeText")
                    .At(0, TipY + Rise)
                    .Bind(out describeText)
            );

    // On a screen shorter than the design's, as in a squarish window, the bar and the tip rise just enough for the tip to
    // stay whole above the screen's foot.
    static float Rise => MathF.Max(0, TipHeight / 2 + TipMargin - Screen.Height / 2 - TipY);

    protected override void OnCreate()
    {
        // The bar's own label shows the percentage.
        slider.Caption.Node.Name = "_progressText";
        Listen(VkConst.Event.NOTICE_FINISH_LOGIN_LOAD_PROGRESS, OnBackHall);
    }

    protected override void OnFirstFrame()
    {
        if (StoredAddress() is not "" and var uri)
            Download(uri);
        else
            StartLogin();
        ShowTip();
        Timer.RegisterOnCompleteLoop(TextShowTime, ShowNextTip, this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        instance = null;
    }

    // The models aren't loaded yet.
    static Json? StoredSegment() => Json.TryParse(Prefs.GetString(SegmentKey));

    // The address that the last run's rules left, or "". A record that can't be read starts the game without a download.
    static string StoredAddress()
    {
        try
        {
            var text = Prefs.GetString(SegmentKey);
            if (text == "" || Json.Parse(text)[RuleKey] is not { } rule)
                return "";
            Log.Info("dtgen " + rule.ToJson());
            return rule.GetString("dtgen_url");
        }
        catch (Exception error)
        {
            Log.Warning("dtgen " + error.Message);
            return "";
        }
    }

    static void ForgetRule()
    {
        if (StoredSegment() is not { } segment || !segment.Remove(RuleKey))
            return;
        Prefs.SetString(SegmentKey, segment.ToJson());
        Prefs.Flush();
    }

    void Download(string uri)
    {
        Log.Info("dtgen uri " + uri);
        var startTime = Clock.RealTime;
        BIClientLog.LOAD_START("updata", "");
        BundleDownloader.Update(uri, share => ShowProgress(progress = share * DownloadShare), Finish);
        BIClientLog.LOAD_DTGEN_START(uri);

        void Finish(bool isSuccessful)
        {
            var seconds = (float)(Clock.RealTime - startTime);
            if (isSuccessful)
            {
                BIClientLog.LOAD_DTGEN_SUCCESS(uri, seconds);
                BIClientLog.LOAD_SUCCESS("update", "");
                BIClientLog.LOAD_USE_TIME("updata", "", seconds);
            }
            else
                BIClientLog.LOAD_DTGEN_FAIL(uri, progress);
            Log.Info($"dtGenSuccessful {isSuccessful}");
            ForgetRule();
            StartLogin();
        }
    }

    void StartLogin()
    {
        FillTo(LoginShare, 1);
        GameLogin.StartLogin();
    }

    void OnBackHall() => FillTo(1, 0.3f).OnComplete(Node.Destroy);

    Tween FillTo(float share, float seconds)
    {
        Node.KillTweens();
        return Tween.Number(slider.Value, share, seconds, ShowProgress).SetTarget(Node);
    }

    void ShowProgress(float share) =>
        (slider.Value, slider.Text) = (share, FormattableString.Invariant($"{share * 100:F2}%"));

    void ShowTip() => describeText.Text = Word.GetWord($"dtgen_tip_{tipIndex + 1}");

    void ShowNextTip()
    {
        ShowTip();
        tipIndex = (tipIndex + 1) % TipCount;
    }
}
