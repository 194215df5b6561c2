using static Cubby.Frame.VkConst;

namespace Cubby.Events;

/// <summary>How a chest comes on stage.</summary>
enum ChestArrival
{
    /// <summary>From its button, and then it waits for a tap.</summary>
    Flies,

    /// <summary>Out of the dark, and then it waits for a tap.</summary>
    Appears,
    OpensAtOnce,
}

/// <summary>What sets the chest of one source apart.</summary>
/// <param name="Skin">Its tone, and the sign on its lock.</param>
/// <param name="EconomyName">What the economy log calls it.</param>
/// <param name="CanDouble">It may offer an ad that multiplies its rewards, and has a close button.</param>
sealed record ChestKind(string Title, string Skin, string EconomyName, ChestArrival Arrival, bool CanDouble)
{
    public const string Idle = "idle";
    public const string Opening = "UIeffect_gk_chest_MilestoneChest_open";
    public const string Waiting = "UIeffect_gk_chest_MilestoneChest_S_loop_01";
    public const string MonthStandby = "Animation_task_reward_Standby";

    /// <summary>The month chests' names, which their animations begin with and whose tones they wear.</summary>
    public static readonly string[] BoxNames = ["green_", "blue_", "gold_"];
    public const string MonthOpening = "Animation_task_reward_open";
    public const string Opened = "opened";
    const float FigureHeight = 150;

    static readonly string[] EagerLoops = [Waiting, "UIeffect_gk_chest_MilestoneChest_S_loop_02"];

    static readonly Dictionary<PROP_FROM, ChestKind> Kinds = new()
    {
        [PROP_FROM.STAR_CHEST] = new("star_chest", "blue:star", "star_chest", ChestArrival.Flies, true),
        [PROP_FROM.LEVEL_CHEST] = new("level_chest", "purple:flag", "level_chest", ChestArrival.Flies, true),
        [PROP_FROM.TREARSURE_HUNT] = new("hunt_title", "brown", "treasure_hunt", ChestArrival.Appears, false),
        [PROP_FROM.TEAM_CHEST] = new("chest_of_team", "red:team", "team_chest", ChestArrival.OpensAtOnce, false),
        [PROP_FROM.Month_chest1] = new("month_chest", "green", "side_chest", ChestArrival.OpensAtOnce, true),
        [PROP_FROM.Month_chest2] = new("month_chest", "blue", "side_chest", ChestArrival.OpensAtOnce, true),
        [PROP_FROM.Month_chest3] = new("month_chest", "gold", "side_chest", ChestArrival.OpensAtOnce, true),
    };

    /// <summary>One of the animations of a chest that wants to be opened.</summary>
    public static string Eager => Rng.Cosmetic.Pick(EagerLoops);

    public static bool IsEager(string? animation) => EagerLoops.Contains(animation);

    public static ChestKind Of(PROP_FROM source) => Kinds[source];

    public static Node Figure(PROP_FROM source, float height) => Figure(source, height, out _);

    /// <summary>A source's chest, closed and still, in a square.</summary>
    public static Node Figure(PROP_FROM source, float height, out Skeleton skeleton) =>
        Figure(source == PROP_FROM.TREARSURE_HUNT ? "hunt_chest" : "chest", Of(source).Skin, height, out skeleton);

    /// <summary>A chest of a tone, closed and still, in a square.</summary>
    public static Node Figure(string skin, float height, out Skeleton skeleton) =>
        Figure("chest", skin, height, out skeleton);

    static Node Figure(string figureName, string skin, float height, out Skeleton skeleton)
    {
        var figure = Skeleton.Create(figureName).Bind(out skeleton);
        skeleton.Skin = skin;
        return Kit.Area(height, height).With(figure.At(Anchor.Bottom, 0, 0).Scaled(height / FigureHeight));
    }
}
