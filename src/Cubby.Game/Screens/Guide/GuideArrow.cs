namespace Cubby.Screens;

enum ArrowType
{
    SmallToLeft,
    SmallToRight,
    SmallToUp,
    SmallToDown,
    BigToLeft,
    BigToRight,
    BigToUp,
    BigToDown,
}

enum ArrowFollowType
{
    None,
    Goal,
    Slot,
    BtnTip,
    Hammer,
    Glove,
    Anvil,
    Shuffle,
}

/// <summary>An arrow of a tutorial step.</summary>
/// <param name="Offset">From what it follows, or from the middle of the screen.</param>
/// <param name="FlyInFrom">Where it starts, from its final place; null when it just appears.</param>
sealed record GuideArrow(
    ArrowType Type,
    ArrowFollowType Follows,
    int Slot,
    float Scale,
    Vector2 Offset,
    Vector2? FlyInFrom
)
{
    static readonly float[] Turns = [270, 90, 180, 0];

    public bool IsBig => Type >= ArrowType.BigToLeft;

    /// <summary>The turn of a picture that points down.</summary>
    public float Degrees => Turns[(int)Type % Turns.Length];

    /// <summary>A step has a list for each property. The starts are listed only for the arrows that fly in.</summary>
    public static List<GuideArrow> ListOf(Json step)
    {
        List<GuideArrow> arrows = [];
        var flying = 0;
        for (var i = 0; i < step.GetInt("arrowCount"); i++)
        {
            var follows = NewHandGuideConfig.Known(Entry("arrowFollowTypes", i).GetInt(), ArrowFollowType.None);
            arrows.Add(
                new(
                    NewHandGuideConfig.Known(Entry("arrowTypes", i).GetInt(), ArrowType.BigToDown),
                    follows,
                    follows == ArrowFollowType.Slot ? Entry("arrowSlotTypeIndex", i).GetInt() : -1,
                    Entry("arrowScales", i)?.GetFloat() ?? 1,
                    Point("arrowPostionXs", "arrowPostionYs", i),
                    Entry("arrowStartAnimation", i).GetBool()
                        ? Point("arrowStartPostionXs", "arrowStartPostionYs", flying++)
                        : null
                )
            );
        }
        return arrows;

        Json? Entry(string list, int index) => step[list]?[index];

        Vector2 Point(string xs, string ys, int index) => new(Entry(xs, index).GetFloat(), Entry(ys, index).GetFloat());
    }
}
