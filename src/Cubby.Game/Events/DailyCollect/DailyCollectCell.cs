namespace Cubby.Events;

/// <summary>The icon that rises from the board where something has counted for the daily challenge.</summary>
sealed class DailyCollectCell : Component
{
    // In cells.
    const float Side = 1.7f;

    // How it rises, in cells and seconds: three bounces, each a rise while it scales, then the way to its end, fading
    // over the last share of it. It goes back to the pool a while after.
    public float startY = 0.5f;
    public float scaleMaxY_1 = 0.5f;
    public float maxScale_1 = 0.5f;
    public float maxScale_Time_1 = 0.2f;
    public float scaleMinY = 0.25f;
    public float minScale = 0.25f;
    public float minScale_Time = 0.1f;
    public float scaleMaxY_2 = 0.25f;
    public float maxScale_2 = 0.5f;
    public float maxScale_Time_2 = 0.1f;
    public float endY = 2.5f;
    public float goEnd_time = 0.4f;
    public float disappear = 0.5f;

    // It grows from nothing at its start.
    public float startScale;
    const float RestSeconds = 0.5f;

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
        Node.Faded(1).Scaled(startScale).WorldPosition = position + new Vector2(0, startY);
        (float Rise, float Scale, float Seconds)[] bounces =
        [
            (scaleMaxY_1, maxScale_1, maxScale_Time_1),
            (scaleMinY, minScale, minScale_Time),
            (scaleMaxY_2, maxScale_2, maxScale_Time_2),
        ];
        var rising = Tween.Sequence(Node);
        foreach (var (rise, scale, seconds) in bounces)
            rising.Append(Node.MoveBy(new(0, rise), seconds)).Join(Node.ScaleTo(scale, seconds));
        rising
            .Append(Node.MoveBy(new(0, endY * (1 - disappear)), goEnd_time * (1 - disappear)))
            .Append(Node.MoveBy(new(0, endY * disappear), goEnd_time * disappear))
            .Join(Node.FadeTo(0, goEnd_time * disappear))
            .AppendInterval(RestSeconds)
            .OnComplete(() => DailyCollectManager.RemoveOneCell(this));
    }
}
