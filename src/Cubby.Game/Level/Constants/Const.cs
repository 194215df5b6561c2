using System.Reflection;

namespace Cubby.Levels;

// Sizes, colours, goals, and the values that change from level to level.
static partial class Const
{
    public const int ROW = 9;
    public const int CLOUMN = 9;
    public const int DIFFMAXLEVEL = 6;

    /// <summary>A group size that is never reached.</summary>
    public const int ITEM_MAX_NUM = 999;

    public static readonly Vector2 SHAPE_SIZE = new(1, 1.2f);

    /// <summary>The cube colours from 0, which are also the tones and tags of their pictures.</summary>
    public static readonly string[] ColorsName = ["yellow", "red", "blue", "green", "purple", "orange"];

    /// <summary>The members of <see cref="GoalType"/> by name.</summary>
    public static readonly IReadOnlyDictionary<string, int> GOAL_TYPE = typeof(GoalType)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .ToDictionary(field => field.Name, field => Convert.ToInt32(field.GetRawConstantValue()));

    /// <summary>The spacing of a row of goal icons, by "SPACE_" and their number.</summary>
    public static readonly IReadOnlyDictionary<string, int> GOAL_SPACE = new Dictionary<string, int>
    {
        ["SPACE_2"] = 0,
        ["SPACE_3"] = -50,
        ["SPACE_4"] = -50,
    };

    /// <summary>The goals whose items make new bubbles.</summary>
    public static readonly int[] CreateBubbleItems = [GoalType.Soap, GoalType.Washer];

    /// <summary>The goals that are collected by falling to the floor.</summary>
    public static readonly int[] CollectFallDownItem =
    [
        GoalType.Duck,
        GoalType.GiantDuck,
        GoalType.Ufo,
        // The ducks and giant ducks again, under the numbers a thousand and two thousand above their own.
        1018,
        1025,
        2018,
        2025,
    ];

    /// <summary>The extra key of the out-of-moves request, by the number of revives so far.</summary>
    public static readonly string[] RequestFailLayerType =
    [
        "100grade_level_fail",
        "200grade_level_fail",
        "300grade_level_fail",
        "400grade_level_fail",
        "500grade_level_fail",
    ];

    /// <summary>The difficulty, 1 to 6; 0 turns the weighting of colours off.</summary>
    public static int DIFFLEVEL { get; set; } = 5;

    /// <summary>By difficulty: the weight of the favoured colours among falling cubes.</summary>
    public static IReadOnlyList<float> DIFFFALLWEIGHT { get; set; } = EvenWeights;

    /// <summary>The same for the start board, for "group1" and for "group2".</summary>
    public static IReadOnlyList<IReadOnlyList<float>> DIFFSTARTWEIGHT { get; set; } = [EvenWeights, EvenWeights];

    public static float[] EvenWeights => [.. Enumerable.Repeat(1f, DIFFMAXLEVEL)];

    /// <summary>The name of the colour in a cell bit's colour field; null when that holds none.</summary>
    public static string? ColorNameOf(int bit) => ColorsName.ElementAtOrDefault((Util.ColorValByBit(bit) >> 8) - 1);

    /// <summary>The group sizes that make each booster, as configured.</summary>
    public static class ITEM_ACT_NUM
    {
        public static int ROCKET { get; set; } = 5;
        public static int BOMB { get; set; } = 7;
        public static int DISCO { get; set; } = 9;
    }

    /// <summary>The first level in which each booster can be made.</summary>
    public static class Item_LayerNum
    {
        public static int ROCKET { get; set; } = 2;
        public static int BOMB { get; set; } = 3;
        public static int DISCO { get; set; } = 4;
    }

    /// <summary>The group sizes that make each booster in the running level.</summary>
    public static class ITEM_NEED_NUM
    {
        public static int ROCKET { get; set; } = 5;
        public static int BOMB { get; set; } = 7;
        public static int DISCO { get; set; } = 9;
    }
}
