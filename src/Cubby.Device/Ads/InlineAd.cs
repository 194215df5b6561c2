/*
 * Lays one tip card over a given area, as a wide strip or as a taller card with a title. Show puts
 * it on a canvas of its own under the current stage's root. It goes through Hide, its cross or the
 * end of the scene, and OnDestroy tells these apart by isHidden.
 */
namespace Cubby.Device;

/// <summary>A banner or the feed's card: an ad over a part of the screen, which ends with the scene at the latest.</summary>
/// <param name="tell">Told "clicked", and "close" when it goes without the game having asked.</param>
sealed class InlineAd(AdCard card, Rect area, Action<string> tell) : ViewComponent
{
    public const float BannerHeight = 84;

    bool isHidden;

    public static InlineAd Show(string name, AdCard card, Rect area, Action<string> tell) =>
        Stage.Current.Root.Add(Canvas.Create(name, Layers.Device)).Add(new InlineAd(card, area, tell));

    /// <summary>
    /// The flag has to be set before Dismiss, as OnDestroy reads it to keep silent about a removal
    /// the game asked for.
    /// </summary>
    public void Hide()
    {
        isHidden = true;
        Dismiss();
    }

    protected override Node Layout()
    {
        // The height alone decides the layout, so a feed card of 84 or less is laid out as a
        // banner.
        var isBanner = area.Height <= BannerHeight;
        var icon = area.Height * (isBanner ? 0.76f : 0.56f);
        // What the icon and margins leave: a banner of 750 by 84 has an icon of 63.84 and 506.16
        // for its text.
        var textWidth = area.Width - icon - (isBanner ? 180 : 70);
        var words = isBanner
            ? Kit.Text(card.Text, Styles.Body.Sized(22).Left(), textWidth, area.Height - 18)
            : Kit.Column(
                0,
                Kit.Text(card.Title, Styles.Strong.Sized(30).Left(), textWidth, 42),
                Kit.Text(card.Text, Styles.Body.Sized(24).Left(), textWidth, 120)
            );
        return Kit.Card(area.Width, area.Height)
            .At(Anchor.BottomLeft, area.Center.X, area.Center.Y)
            .With(new Button(() => tell("clicked")) { PressedScale = 1 })
            .With(
                Kit.Picture(card.Icons[0], icon, icon).Docked(Anchor.Left, 20, 3),
                words.Docked(Anchor.Left, icon + 40, isBanner ? 3 : -6),
                AdCard.Mark(24).Docked(Anchor.TopRight, -54, -14),
                Kit.RoundButton("cross", ButtonColour.Grey, Dismiss, 36)
                    .Named("ad_dismiss")
                    .Docked(Anchor.TopRight, -12, -8)
            );
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!isHidden)
            tell("close");
    }

    void Dismiss()
    {
        Node.SetActive(false);
        Node.Destroy();
    }
}
