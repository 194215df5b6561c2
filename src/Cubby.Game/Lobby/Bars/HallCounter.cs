namespace Cubby.Lobby;

/// <summary>One counter of the top bar: an icon over the end of a plaque with a label, and perhaps a plus.</summary>
sealed class HallCounter : Component
{
    const float Height = 62;
    const float IconSide = 76;
    const float PlusSide = 46;
    const float BumpSeconds = 0.1f;

    readonly Node body;
    Tween? bump;

    HallCounter(string icon, float width, Action? onTap, string plusName, string iconName)
    {
        var room = width - IconSide * 0.75f - (onTap is null ? 16 : PlusSide);
        Icon = Kit.Picture(icon, IconSide, IconSide).Named(iconName).At(Anchor.Left, IconSide / 4, 2);
        Plus = onTap is null
            ? new Node("plus")
            : Kit.RoundButton("plus", ButtonColour.Green, onTap, PlusSide)
                .Named(plusName)
                .At(Anchor.Right, -PlusSide / 2 + 4, 1);
        body = Kit.Picture("hall/plaque", width, Height)
            .Skinned(HallTopView.Skin, "hall/plaque")
            .With(
                Kit.Label(Styles.Strong.Sized(28), room, 44)
                    .Docked(Anchor.Left, IconSide * 0.75f, 3)
                    .Bind(out Label label),
                Icon,
                Plus
            );
        Label = label;
        Bumped = body;
    }

    /// <summary>Where gains land.</summary>
    public Node Icon { get; }
    public Node Plus { get; }
    public Label Label { get; }

    /// <summary>What presses in when something lands: the plaque unless the bar names another part.</summary>
    public Node Bumped { get; set; }

    /// <param name="landing">What its icon, where gains land, is found by.</param>
    /// <param name="plusName">What its plus is found by.</param>
    public static HallCounter Create(
        string name,
        string icon,
        float width,
        string landing,
        Action? onTap = null,
        string plusName = "plus"
    )
    {
        var counter = new HallCounter(icon, width, onTap, plusName, landing);
        var node = Kit.Area(width, Height).Named(name).With(counter.body).With(counter);
        // The whole plaque is easier to hit than its plus, but only counts while that is offered.
        if (onTap is not null)
            node.With(new Button(() => counter.Plus.Get<Button>()?.Handler?.Invoke()) { PressedScale = 1 });
        return counter;
    }

    /// <summary>Presses a node in and lets it out again, as when something lands on it.</summary>
    public static Sequence ContentAction(Node node) =>
        Tween
            .Sequence(node.Scaled(1))
            .Append(node.ScaleTo(0.9f, BumpSeconds).SetEase(Ease.InOutBack))
            .Append(node.ScaleTo(1, BumpSeconds).SetEase(Ease.InOutBack));

    public void Show(int count) => Label.Text = $"{count}";

    /// <summary>Shows or hides the plus; without it the counter takes no taps.</summary>
    public void OfferMore(bool isOffered)
    {
        Plus.SetActive(isOffered);
        Node.Get<Button>()?.Enabled = isOffered;
    }

    /// <summary>Lifts it above the windows and their masks, for a reward that is on its way to it.</summary>
    public void Raise(bool isRaised) => Node.Layer = isRaised ? Layers.Top : null;

    public Tween Bump()
    {
        bump?.Kill();
        return bump = ContentAction(Bumped);
    }

    protected override void OnDestroy() => bump?.Kill();
}
