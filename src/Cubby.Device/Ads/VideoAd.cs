/*
 * Plays a tip card as a timed full-screen ad. OnUpdate counts down from the moment of construction
 * and calls Complete once, which reveals the closing button; that button's visibility is itself
 * the record that the ad is over. Each way out runs through End, which dismisses the alert before
 * telling "closed". The reward rests on "completed", told only when a rewarded ad runs its full
 * length.
 */
namespace Cubby.Device;

/// <summary>An ad over the whole screen. A rewarded one can be skipped, which forfeits the reward; an interstitial has to be sat out.</summary>
/// <param name="tell">Told "clicked", "completed" and "closed".</param>
sealed class VideoAd(AdCard card, bool isRewarded, Action<string> tell) : DeviceAlert
{
    const double RewardedSeconds = 5;
    const double InterstitialSeconds = 2;

    readonly double start = Clock.RealTime;
    ProgressBar progress = null!;
    Label status = null!;
    Node skip = null!;
    Node close = null!;

    bool IsOver => close.ActiveSelf;

    // The backdrop covers the whole screen, whatever its shape; what stands on it shrinks with a shorter screen.
    protected override Node Dialog() =>
        new Node("ads")
            .Stretched()
            .With(
                new Node($"ads/backdrop:{card.Tone}")
                    .Stretched()
                    .With(new Image { Picture = Pictures.Get($"ads/backdrop:{card.Tone}"), Fit = ImageFit.Cover }),
                new Node("ad_layer").FittedOver().With(Content()),
                AdCard.Mark(40).Docked(Anchor.TopLeft, 24, -24)
            );

    /// <summary>
    /// Skip and close share one spot, and at most one is visible; an interstitial shows neither
    /// until its time is up.
    /// </summary>
    IEnumerable<Node> Content() =>
        [
            Kit.Rays(760, "white").At(0, 190).Faded(0.6f),
            Kit.Area(Screen.Width, 420)
                .Named("ad_card")
                .At(0, 190)
                .With(card.Icons.Select(Icon))
                .With(new Button(() => tell("clicked"))),
            Kit.Text(card.Title, Styles.Rimmed(card.Tone, 64), 640, 90).At(0, 440),
            Kit.Panel(620, 220).At(0, -150).With(Kit.Text(card.Text, Styles.Body, 540, 160).At(0, 6)),
            Kit.ProgressBar(520, 36, "yellow").At(0, -330).Bind(out progress),
            Kit.Label(Styles.Rimmed(card.Tone, 32), 620, 50).At(0, -386).Bind(out status),
            Kit.Button("ad_skip", ButtonColour.Grey, End, 260, 80).At(0, -500).Hidden(!isRewarded).Bind(out skip),
            Kit.Button(isRewarded ? "claim" : "continue", ButtonColour.Green, End)
                .Named("ad_close")
                .At(0, -500)
                .Hidden()
                .Bind(out close),
        ];

    protected override void OnUpdate()
    {
        if (IsOver)
            return;
        var length = isRewarded ? RewardedSeconds : InterstitialSeconds;
        // Two seconds into a rewarded ad, 3 are left and the bar stands at 1 - 3/5 = 0.4. Rounding
        // up keeps the countdown at 1 until the time is really over.
        var left = length - (Clock.RealTime - start);
        progress.Value = (float)(1 - left / length);
        status.Text = isRewarded ? Word.Format("ad_reward_in", (int)Math.Ceiling(left)) : "";
        if (left <= 0)
            Complete();
    }

    protected override void OnBack()
    {
        // Back does what the visible button does, and nothing while an interstitial is still
        // running.
        if (isRewarded || IsOver)
            End();
    }

    Node Icon(string picture, int index)
    {
        // Steps are centred on zero: three icons get -1, 0 and 1, so x is -216, 0 and 216; two get
        // -0.5 and 0.5, so x is -135 and 135.
        var step = index - (card.Icons.Length - 1) / 2f;
        var size = card.Icons.Length > 2 ? 200 : 250;
        return Kit.Picture(picture, size, size)
            .At(step * size * 1.08f, index % 2 * 30)
            .Rotated(-14 * step)
            .Bobbing(index % 2 == 0 ? 26 : -26);
    }

    void Complete()
    {
        skip.SetActive(false);
        close.Hidden(false).PopIn();
        if (!isRewarded)
            return;
        // Replaces the countdown that OnUpdate has just written; no later update overwrites it, as
        // IsOver now holds.
        status.Text = Word.GetWord("ad_reward_earned");
        tell("completed");
    }

    void End() => Answer(() => tell("closed"));
}
