namespace Cubby.Events;

/// <summary>The icon that rises from the board where something has counted for the daily challenge.</summary>
sealed class DailyCollectCell : Component
{
    // In cells.
    const float Side = 1.7f;
    const float StartY = 0.5f;
    const float EndY = 2.5f;
    const float GoEndSeconds = 0.4f;
    const float RestSeconds = 0.5f;

    static readonly (float Rise, float Scale, float Seconds)[] Bounces =
    [
        (0.5f, 0.5f, 0.2f),
        (0.25f, 0.25f, 0.1f),
        (0.25f, 0.5f, 0.1f),
    ];

    // The levels' pictures of the kinds, each on its target; moves left over have none of their own.
    static readonly Dictionary<int, string> imageRes = new()
    {
        [1] = "DC_levelrocket",
        [2] = "DC_levelbomb",
        [3] = "DC_leveldisco",
        [4] = "DC_levelrocketbomb",
        [5] = "DC_levelbombbomb",
        [6] = "DC_leveldiscodisco",
    };

    public static Node Create(int kind) =>
        new Node("daily_collect_cell")
            .With(
                imageRes.TryGetValue(kind, out var name)
                    ? [Kit.Picture(DailyChallenge.PictureFolder + name, Side * 1.3f, Side * 1.3f)]
                    :
                    [
                        Kit.Picture("events/target", Side * 1.3f, Side * 1.3f),
                        Kit.Picture(DailyChallenge.PictureOf(kind), Side, Side),
                    ]
            )
            .With(new DailyCollectCell());

    public void PlayCollectAni(Vector2 position)
    {
        Node.Faded(1).Scaled(0).WorldPosition = position + new Vector2(0, StartY);
        var rising = Tween.Sequence(Node);
        foreach (var (rise, scale, seconds) in Bounces)
            rising.Append(Node.MoveBy(new(0, rise), seconds)).Join(Node.ScaleTo(scale, seconds));
        rising
            .Append(Node.MoveBy(new(0, EndY / 2), GoEndSeconds / 2))
            .Append(Node.MoveBy(new(0, EndY / 2), GoEndSeconds / 2))
            .Join(Node.FadeTo(0, GoEndSeconds / 2))
            .AppendInterval(RestSeconds)
            .OnComplete(() => Pool.Despawn(Node));
    }
}
