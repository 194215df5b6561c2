namespace Cubby.Events;

/// <summary>The three crowns side by side, each over the boosters that it gives.</summary>
sealed class CrownSteps : ViewComponent
{
    const float Pitch = 182;

    internal const float RiseSeconds = 0.8f;

    readonly List<(Node Crown, Node Light, Node Highlight)> steps = [];

    // A crown's jump into its place, for each level.
    readonly ClipPlayer aniCrown = new(Enumerable.Range(1, CrownHelper.Highest).Select(CrownUp));

    static string NameOfCrown(int level) => $"crown{level}";

    /// <summary>The name of the jump of a crown level: for level 2, "UIeffect_146_CrownUp_02".</summary>
    public static string ClipOf(int level) => $"UIeffect_146_CrownUp_0{level:D1}";

    static Clip CrownUp(int level) =>
        new Clip(ClipOf(level), RiseSeconds)
            .Track(NameOfCrown(level), ClipChannel.Scale, (0, 0), (0.5f, 1.5f), (RiseSeconds, 1))
            .Track(NameOfCrown(level), ClipChannel.Turn, (0, 0), (0.15f, 14), (0.3f, -10), (0.45f, 6), (0.6f, 0));

    /// <summary>Where a crown level stands, from the middle.</summary>
    public static float PlaceOf(int level) => (level - 2) * Pitch;

    /// <summary>Lights one crown level, or none for 0.</summary>
    public void Show(int level)
    {
        foreach (var (index, step) in steps.Index())
        {
            step.Light.SetActive(index + 1 == level);
            step.Highlight.SetActive(index + 1 == level);
        }
    }

    /// <summary>Has a crown jump into its place.</summary>
    public Tween Raise(int level)
    {
        var (crown, light, _) = steps[level - 1];
        light.SetActive(false);
        return Tween
            .Sequence(crown)
            .AppendCallback(() => aniCrown.Play(ClipOf(level), loop: false))
            .AppendInterval(RiseSeconds)
            .AppendCallback(() =>
            {
                light.SetActive(true);
                Effect.PlayOnce("event_collect", crown);
            });
    }

    protected override Node Layout() =>
        Kit.Area(Kit.ContentWidth, 270)
            .Named("nodeListCrown")
            .With(Enumerable.Range(1, CrownHelper.Highest).Select(Step))
            .With(aniCrown);

    Node Step(int level)
    {
        var crown = Kit.Picture(CrownHelper.PictureOf(level), 104 + level * 10).Named(NameOfCrown(level)).At(0, 62);
        var light = Kit.Rays(210).Named("nodelight").At(0, 62).Hidden();
        var highlight = Kit.Card(174, 270, "yellow").Named("nodeBg").Hidden();
        steps.Add((crown, light, highlight));
        return Kit.Well(174, 270)
            .At(PlaceOf(level), 0)
            .With(
                highlight,
                light,
                crown,
                CrownHelper.Boosters(72).At(0, -42),
                Kit.Label(Styles.Number, 120, 46, $"×{level}").At(0, -98)
            );
    }
}
