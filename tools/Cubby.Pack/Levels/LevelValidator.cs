/*
 * Lists the problems of a compiled level as lines of text. Problems is the way in: the constructor
 * reads the goals and collects the tiles that may appear, then the header, goal, group and board
 * checks run over that shared state. Goals are checked in both directions, that something on the
 * board can feed each goal and that each listed generator has its goal. The checks yield messages
 * and don't stop at the first, so one run shows them together.
 */
using Tile = Cubby.Levels.TiledEditorId;

namespace Cubby.Pack;

/// <summary>Finds what the format allows and the game can't finish. This file has the goals and the groups.</summary>
sealed partial class LevelValidator
{
    const int MaxGoals = 4;

    /// <summary>
    /// Refused as goals even when their tiles are on the board.
    /// </summary>
    static readonly int[] UncountedGoals = [GoalType.Cement, GoalType.SharkItem, GoalType.SolidColored];

    /// <summary>
    /// Read both ways: HasSource accepts a goal because its generator is present, and GoalProblems
    /// reports a generator whose goal is missing.
    /// </summary>
    static readonly Dictionary<Tile, int> GeneratorGoals = new()
    {
        [Tile.MagicHat] = GoalType.Carrot,
        [Tile.BirdHouse] = GoalType.Bird,
        [Tile.Fish1] = GoalType.Bubble,
        [Tile.Fish2] = GoalType.Bubble,
        [Tile.BalloonGenerator1] = GoalType.Balloon,
        [Tile.BalloonGenerator2] = GoalType.Balloon,
    };

    readonly LevelFile file;
    /// <summary>
    /// May hold more than file.Goals: a bubble goal is added for soap or a submarine, so the limit
    /// and the duplicate check below take it into account.
    /// </summary>
    readonly List<LevelGoal> goals;

    /// <summary>Every tile that may come onto the board.</summary>
    readonly HashSet<Tile> tiles;

    LevelValidator(LevelFile file)
    {
        this.file = file;
        goals = LevelGoal.ListOf(file);
        tiles =
        [
            .. file.Cells.Select(cell => cell.Tile),
            .. file.Groups.SelectMany(group => group.Items),
            .. file
                .Cells.Select(cell => (Tile)NumberOf(cell, "hinder"))
                .Select(prize => prize == Tile.CommonRocket ? Tile.RocketHorizantal : prize),
        ];
    }

    /// <summary>A line for each thing that is wrong.</summary>
    public static List<string> Problems(Json tree)
    {
        var level = new LevelValidator(new(tree));
        // The spread is what runs the lazy checks, in this order. Distinct merges equal lines, as
        // when a goal is listed twice with count 0.
        return
        [
            .. level
                .HeaderProblems()
                .Concat(level.GoalProblems())
                .Concat(level.GroupProblems())
                .Concat(level.BoardProblems())
                .Distinct(),
        ];
    }

    /// <summary>
    /// Missing, unreadable and zero values all give 0; a caller that has to tell them apart asks
    /// for the property first.
    /// </summary>
    static int NumberOf(LevelCell cell, string property) =>
        int.TryParse(cell.Property(property), out var number) ? number : 0;

    bool HasGoal(int type) => goals.Exists(goal => goal.ItemType == type);

    IEnumerable<string> HeaderProblems()
    {
        if (file.MoveCount < 1)
            yield return "it has no moves";
        // The rise is strict: 1000, 1000, 3000 is reported.
        if (file.Stars[0] < 1 || file.Stars[1] <= file.Stars[0] || file.Stars[2] <= file.Stars[1])
            yield return "its star scores don't rise";
        if (goals.Count is 0 or > MaxGoals)
            yield return $"it has {goals.Count} goals, and may have 1 to {MaxGoals} with the bubble goal of soap or a submarine";
        // Looks at the written goals only, because an added bubble goal may have count 0, which
        // HasSource accepts.
        foreach (var (name, _) in file.Goals.Where(goal => goal.Count < 1))
            yield return $"{name} asks for nothing";
    }

    IEnumerable<string> GoalProblems()
    {
        // Grouped by type and not by name, so a written bubble goal clashes with the added one.
        foreach (var twins in goals.GroupBy(goal => goal.ItemType).Where(twins => twins.Count() > 1))
            yield return $"it has {twins.First().Name} twice{(twins.Key == GoalType.Bubble ? ": soap and submarines add their own" : "")}";
        foreach (var goal in goals.Where(goal => UncountedGoals.Contains(goal.ItemType) || !HasSource(goal)))
            yield return $"nothing counts toward {goal.Name}";
        foreach (var (generator, _) in GeneratorGoals.Where(pair => tiles.Contains(pair.Key) && !HasGoal(pair.Value)))
            yield return $"the generator {generator} lacks its goal";
    }

    /// <summary>
    /// A goal has a source if one of its kind's tiles may appear, if its generator may, or by the
    /// special cases. Rockets, bombs and disco balls need no tile; cages and frames are found among
    /// the covers of cells, since they aren't tiles of their own there.
    /// </summary>
    bool HasSource(LevelGoal goal) =>
        tiles.Overlaps(goal.Kind.Sources)
        || GeneratorGoals.Any(pair => pair.Value == goal.ItemType && tiles.Contains(pair.Key))
        || goal.ItemType switch
        {
            GoalType.Rocket or GoalType.Bomb or GoalType.DiscoBall => true,
            GoalType.Bubble => goal.Count == 0 || file.Cells.Any(cell => cell.BubbleCount > 0),
            GoalType.Pinata => tiles.Contains(Tile.Cement),
            GoalType.Cage => file.Cells.Any(cell => cell.Covers.Contains(Const.LOCK_FRAME)),
            GoalType.DiyFrame => file.Cells.Any(cell => cell.Covers.Contains(Const.ITEM_DIY_FRAME)),
            _ => false,
        };

    IEnumerable<string> GroupProblems()
    {
        // A missing group1 fails the pattern as well, and the later conditions run only once the
        // pattern has matched.
        if (
            file.Group(ItemGroup.MainColours) is not { UseForDrop: true, Ratio: > 0, Items.Count: > 0 } colours
            || !colours.Items.All(Tiles.Cubes.Contains)
            || colours.ItemRatios.Any(ratio => ratio != 0)
        )
            yield return "group1 must drop, and hold only cube colours without ratios";

        foreach (var group in file.Groups.Where(group => group is { UseForDrop: true, GoalName: not null }))
        {
            // Compared by exact text, so a difference in case alone is reported.
            if (!goals.Exists(goal => goal.Name == group.GoalName))
                yield return $"{group.Name} never drops without a goal spelt exactly \"{group.GoalName}\"";
        }
        foreach (var tile in tiles)
        {
            if (Tiles.GroupNameOf(tile) is { } name && file.Group(name) is not { Items.Count: > 0 })
                yield return $"it draws from {name}, which is missing";
            else if (Tiles.GroupNameOf(tile) is null && Tiles.BitOf(tile) is null)
                yield return $"tile {(int)tile} can't spawn";
        }
    }
}
