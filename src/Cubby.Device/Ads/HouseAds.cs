/*
 * Answers the game's ad requests from built-in tip cards, imitating the delays and failures of an
 * ad network. Starting and loading queue a job in jobs, and Step, run by frame, finishes those
 * that are due. A finished load puts its kind in loaded, which Play, ShowBanner and ShowFeed
 * consult before they show anything. Outcomes go back to the game through Tell, and Supply decides
 * which stage fails.
 */
namespace Cubby.Device;

/// <summary>How the device's ads behave. All but the first are for trying what the game makes of trouble.</summary>
enum AdSupply
{
    Ready,
    /// <summary>
    /// Fails each load as well, since Load checks for this value too.
    /// </summary>
    FailsToStart,
    FailsToLoad,
    FailsToPlay,
}

/// <summary>The device's ads, which are cards of tips about the game. They start, load and end as a network's would.</summary>
sealed class HouseAds(IPlatform platform) : IDeviceService, IFrameSystem
{
    const double LoadSeconds = 1;
    const string Reward = "reward";
    const string Interstitial = "interstitial";
    const string Banner = "Banner";
    const string Feed = "NativeFeed";

    // What is under way, by name, so that a second request joins the first.
    readonly OrderedDictionary<string, (double Due, Action Finish)> jobs = [];
    /// <summary>
    /// Video and feed ads are taken out when used and need a new load; the banner stays in and can
    /// be shown again.
    /// </summary>
    readonly HashSet<string> loaded = [];
    DeviceBridge bridge = null!;
    InlineAd? banner;
    InlineAd? feed;
    Vector2 feedSize = new(Kit.ContentWidth, 240);
    /// <summary>
    /// Where the feed's card goes as soon as its load ends; null when it has to wait for
    /// ShowNativeFeed.
    /// </summary>
    Vector2? feedPlaceOnLoad;
    int cardsShown;
    bool hasStarted;

    /// <summary>
    /// Read when a job finishes or a video is to play, so a change also affects loads already under
    /// way.
    /// </summary>
    public AdSupply Supply { get; set; }

    public void Register(DeviceBridge bridge)
    {
        this.bridge = bridge;
        bridge.OnMethod("ReInitAdSdk", _ => Start());
        bridge.OnMethod("LoadRewardAd", _ => Load(Reward, "load_fail"));
        bridge.OnMethod("LoadInterstitialAd", _ => Load(Interstitial, "load_fail"));
        bridge.OnMethod("LoadBanner", _ => Load(Banner, "fail"));
        bridge.OnMethod("LoadNativeFeed", LoadFeed);
        bridge.OnMethod("PlayRewardedVideo", _ => Play(Reward));
        bridge.OnMethod("PlayInterstitialVideo", _ => Play(Interstitial));
        bridge.OnMethod("ShowBannerVideo", arguments => ShowBanner(isAtTop: arguments.At<string>(0) == "top"));
        bridge.OnMethod("HideBannerVideo", _ => banner?.Hide());
        bridge.OnMethod("ShowNativeFeed", arguments => ShowFeed(ScreenPair(arguments, 0)));
        bridge.OnMethod("HideNativeFeed", _ => HideFeed());
    }

    public void Step(float delta)
    {
        // Start waits for a listener, because a callback sent without one is only logged and lost.
        if (!hasStarted && bridge.HasListener)
            Start();
        // All jobs take equally long, so the oldest is due first.
        while (jobs.Count > 0 && jobs.GetAt(0).Value is var job && job.Due <= Clock.RealTime)
        {
            // Removed before it finishes, so that its callback could begin a job of the same name;
            // TryAdd would ignore it otherwise.
            jobs.RemoveAt(0);
            job.Finish();
        }
    }

    /// <summary>
    /// Turns two shares of the screen into a position or size: 0.5 and 0.25 on an 800 by 1600
    /// screen give (400, 400).
    /// </summary>
    static Vector2 ScreenPair(object?[] shares, int index) =>
        new Vector2(shares.Required<float>(index), shares.Required<float>(index + 1)) * Screen.Size;

    void Start()
    {
        hasStarted = true;
        Begin("init", () => Tell("init", Supply == AdSupply.FailsToStart ? "fail" : "success"));
    }

    /// <summary>
    /// A repeated request keeps the first one's due time and callback.
    /// </summary>
    void Begin(string name, Action finish) => jobs.TryAdd(name, (Clock.RealTime + LoadSeconds, finish));

    void Load(string kind, string failure) =>
        Begin(
            kind,
            () =>
            {
                if (Supply is AdSupply.FailsToStart or AdSupply.FailsToLoad || !platform.IsInternetReachable)
                {
                    Tell(kind, failure);
                    return;
                }
                loaded.Add(kind);
                Tell(
                    kind,
                    "load_success",
                    new()
                    {
                        ["provider"] = "house",
                        ["slotId"] = "house_" + kind,
                        ["price"] = "0",
                    }
                );
                // The pattern copies the place, so it survives ShowFeed clearing the field through
                // HideFeed.
                if (kind == Feed && feedPlaceOnLoad is { } place)
                    ShowFeed(place);
            }
        );

    void LoadFeed(object?[] arguments)
    {
        // The game asks for its next card ahead of time, before it knows of any frame.
        if (ScreenPair(arguments, 2) is { X: > 0, Y: > 0 } size)
            feedSize = size;
        feedPlaceOnLoad = arguments.Required<bool>(4) ? ScreenPair(arguments, 0) : null;
        Load(Feed, "fail");
    }

    void Play(string kind)
    {
        // Remove runs first, so a playback that is made to fail uses up the loaded ad too.
        if (!loaded.Remove(kind) || Supply == AdSupply.FailsToPlay)
        {
            Tell(kind, "playBack_error");
            return;
        }
        DeviceAlert.Show(new VideoAd(NextCard(), isRewarded: kind == Reward, happening => Tell(kind, happening)));
        Tell(kind, "start");
    }

    void ShowBanner(bool isAtTop)
    {
        if (!loaded.Contains(Banner) || banner is { IsRunning: true })
            return;
        var size = new Vector2(Screen.Width, InlineAd.BannerHeight);
        // Y counts from the bottom: a banner 84 high has its centre 42 from the edge it sits on.
        var centre = new Vector2(size.X / 2, isAtTop ? Screen.Height - size.Y / 2 : size.Y / 2);
        banner = InlineAd.Show(
            "banner_ad",
            NextCard(),
            Rect.Around(centre, size),
            happening => Tell(Banner, happening)
        );
        Tell("bannerad", "will_show");
    }

    void ShowFeed(Vector2 centre)
    {
        HideFeed();
        if (!loaded.Remove(Feed))
            return;
        feed = InlineAd.Show("feed_ad", NextCard(), Rect.Around(centre, feedSize), happening => Tell(Feed, happening));
        Tell(Feed, "will_show");
    }

    void HideFeed()
    {
        // Also calls off a showing that was to follow a load still under way.
        feedPlaceOnLoad = null;
        feed?.Hide();
    }

    /// <summary>
    /// Takes the cards in turn across all kinds of ad; with five cards, the sixth showing is the
    /// first card again.
    /// </summary>
    AdCard NextCard() => AdCard.All[cardsShown++ % AdCard.All.Count];

    void Tell(string kind, string happening, Json? members = null) =>
        bridge.Respond($"moxel_{kind}_{happening}", members);
}
