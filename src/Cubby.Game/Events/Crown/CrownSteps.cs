namespace Cubby.Events;

/// <summary>The three crowns side by side, each over the boosters that it gives.</summary>
sealed class CrownSteps : ViewComponent
{
    const float Pitch = 182;

    readonly List<(Node Crown, Node Light, Node Highlight)> steps = [];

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
            .Append(crown.Scaled(0).ScaleTo(1.5f, 0.5f).SetEase(Ease.OutBack))
            .Join(crown.Wobble(0.7f, 14))
            .Append(crown.ScaleTo(1, 0.3f).SetEase(Ease.InBack))
            .AppendCallback(() =>
            {
                light.SetActive(true);
                Effect.PlayOnce("event_collect", crown);
            });
    }

    protected override Node Layout() =>
        Kit.Area(Kit.ContentWidth, 270).With(Enumerable.Range(1, CrownHelper.Highest).Select(Step));

    Node Step(int level)
    {
        var crown = Kit.Picture(CrownHelper.PictureOf(level), 104 + level * 10).At(0, 62);
        var light = Kit.Rays(210).At(0, 62).Hidden();
        var highlight = Kit.Card(174, 270, "yellow").Hidden();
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
