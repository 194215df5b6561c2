/*
 * Strikes obstacles on small test boards and checks how many hits remove them, what that earns,
 * and what becomes of their nodes. SquareOf turns a cell's text into a layout big enough for its
 * item, which the tests of looks use as well. The main test counts through its local HitsToRemove,
 * which loads the layout afresh for one sort of hit and strikes until the goal is met or the item
 * is gone. The other two follow an item's node as it leaves the board, and an item's layers as one
 * group goes beside it.
 */
using static Cubby.Levels.Const;

namespace Cubby.Game.Tests;

/// <summary>What each kind of obstacle takes to remove, and what that counts for. A new kind adds a row to the table.</summary>
public sealed class ItemKindTests
{
    /// <summary>
    /// Stands both for "not removed within MostHits" and for a cell that RaysToRemove lacks, so a
    /// kind with no entry there is expected to outlast the rays.
    /// </summary>
    const int Never = 0;

    // Collectors and plane boxes count for no goal of their own: they are done when they leave the board.
    const string NoGoal = "";
    /// <summary>
    /// Ends the loop for kinds that no hit of that sort removes. It has to stay at or above the
    /// largest count in the table, which is 5, or a tough kind would come out as Never.
    /// </summary>
    const int MostHits = 12;

    /// <summary>
    /// Indexed by the side less one. Rows are written from the top down, so X is the item's bottom
    /// left cell, at column 0, and the pluses are the other cells that it covers.
    /// </summary>
    static readonly string[] Squares = ["X", "++/X+", "+++/+++/X++"];

    // The rays of a disco ball pass over all else.
    static readonly Dictionary<string, int> RaysToRemove = new()
    {
        ["Jelly"] = 1,
        ["green bubble"] = 1,
        ["Soap"] = 1,
        ["Billboard"] = 1,
        ["PaperPlane thick=3"] = 1,
        ["FlyPlane thick=2"] = 2,
    };

    /// <summary>
    /// The cell; its goal; the moves with a red group beside it, with a blue one, and the blasts that remove it, which
    /// are as many from a booster as from a prop; and the points that a booster's blasts earn.
    /// </summary>
    public static TheoryData<string, string, int, int, int, int> Kinds =>
        new()
        {
            { "Crate", "crate", 1, 1, 1, 500 },
            { "CrateLayer2", "crate", 3, 3, 3, 500 },
            { "crate:red", "coloredcrate", 1, Never, 1, 500 },
            { "DiyCrate thick=4", "diycrate", 4, 4, 4, 500 },
            { "DiyCrate thick=2 color=red", "diycoloredcrate", 2, Never, 2, 500 },
            { "Pinata", "pinata", Never, Never, 1, 1000 },
            { "Cement thick=2", "pinata", Never, Never, 2, 1000 },
            { "vase:red", "vase", 2, Never, 2, 1000 },
            { "WaterMelon", "watermelon", 3, 3, 3, 500 },
            { "PenguinItem", "penguin", 4, 4, 4, 500 },
            { "MagicHat", "carrot", 1, 1, 1, 500 },
            { "DiamondOpen", "diamond", 1, 1, 1, 500 },
            { "Oyster", "oyster", 2, 2, 2, 500 },
            { "MoleItem", "mole", 2, 2, 2, 500 },
            { "LightBulb", "lightbulb", 2, 2, 2, 500 },
            { "SwitchItem", "switchitem", 1, 1, 1, 0 },
            { "Jelly", "jelly", 1, 1, 1, 500 },
            { "potion:red", "potion", 1, Never, 1, 500 },
            { "UfoItem", "ufo", Never, Never, Never, 0 },
            { "Balloon", "balloon", 1, 1, 1, 500 },
            { "balloon:red", "coloredballoon", 1, Never, 1, 500 },
            { "DiyBalloon thick=2", "diyballoon", 2, 2, 2, 500 },
            { "DiyBalloon color=red", "diycoloredballoon", 1, Never, 1, 500 },
            { "BarrelItem", "barrel", 3, 3, 3, 0 },
            { "EasterEgg", "easteregg", 2, 2, 2, 500 },
            { "Coco", "coconut", Never, Never, 2, 1000 },
            { "GiftBox", "gift", 2, 2, 2, 500 },
            { "green cage", "frame", 1, 1, 1, 0 },
            { "green diycage=3", "diyframe", 3, 3, 3, 0 },
            { "green bubble", "bubble", Never, Never, 1, 510 },
            { "Soap", "soap", 1, 1, 1, 500 },
            { "Fish1", "bubble", Never, Never, Never, 0 },
            { "BalloonGenerator1", "balloon", Never, Never, Never, 0 },
            { "BirdHouse", "bird", 1, 1, 1, 500 },
            { "Dolls hinder=Bomb thick=2 count=2", "dolls", 2, 2, 2, 500 },
            { "Honey", "honey", 2, 2, 2, 500 },
            { "MetalCrate", "metalcrate", Never, Never, 1, 1000 },
            { "HanoiItem", "hanoi", 4, 4, 4, 500 },
            { "Stone", "stone", 5, 5, 5, 2500 },
            { "Billboard", "billboard", 1, 1, 1, 500 },
            { "GiantPinata", "giantpinata", Never, Never, 3, 5000 },
            { "Soda5", "soda", 1, 1, 1, 1000 },
            { "soda:red", "soda", 1, Never, 1, 1000 },
            { "CanToss", "can", 1, 1, 1, 250 },
            { "DiyShop thick=3", "diyshop", 1, 1, 1, 250 },
            { "WashMachine", "washer", 5, 5, 5, 2500 },
            { "tube:red", "tube", 1, Never, 1, 500 },
            { "Duck1", "duck", Never, Never, Never, 0 },
            { "GiantDuck", "giantduck", Never, Never, Never, 0 },
            { "blaster:red:down capacity=4", NoGoal, Never, Never, Never, 0 },
            { "SharkItem capacity=4 matchType=red direction=right", NoGoal, Never, Never, Never, 0 },
            { "blue wall=a capacity=4 matchType=red", NoGoal, Never, Never, Never, 0 },
            { "PaperPlane thick=3", NoGoal, 1, 1, 1, 50 },
            { "FlyPlane thick=2", NoGoal, 2, 2, 2, 100 },
        };

    /// <summary>The cells along each side of a row's item.</summary>
    public static int SideOf(string cell) =>
        cell.Split(' ', ':')[0] switch
        {
            "tube" => 3,
            "GiantDuck" or "GiantPinata" or "Soda5" or "soda" or "CanToss" or "DiyShop" or "WashMachine" or "blaster" =>
                2,
            _ => 1,
        };

    // A duck stands on metal crates, off the floor, where it would be collected at once.
    public static string SquareOf(string cell)
    {
        // SideOf cuts the text at its first space or colon, so "tube:red" is looked up as "tube",
        // side 3, and takes the square at index 2.
        var square = Squares[SideOf(cell) - 1];
        // "Duck1" becomes "X/M" and "GiantDuck" becomes "++/X+/MM": a row of crates as wide as the
        // duck goes underneath.
        return IsFaller(cell) ? square + "/" + new string('M', SideOf(cell)) : square;
    }

    /// <summary>
    /// The row of the item's X cell: the metal crates under a faller take row 0 and push it up to
    /// row 1.
    /// </summary>
    static int Height(string cell) => IsFaller(cell) ? 1 : 0;

    /// <summary>
    /// Two prefixes are needed, as "GiantDuck" does not start with "Duck".
    /// </summary>
    static bool IsFaller(string cell) => cell.StartsWith("Duck") || cell.StartsWith("GiantDuck");

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Takes_its_hits_and_counts_for_its_goal(
        string cell,
        string goal,
        int red,
        int blue,
        int blasts,
        int points
    )
    {
        // The single cube is a mere start: HitsToRemove loads the real layout into this same board
        // before it measures.
        using var board = TestBoard.Of("r");
        // "crate" is looked up as "crategoal". A goal that no kind answers to throws, so a slip in
        // the table cannot pass for a kind without a goal.
        var goalType =
            goal == NoGoal ? GoalType.None : GoalKind.Named(goal + "goal")?.Type ?? throw new ArgumentException(goal);
        // Recording goes on across the loads below, which is why the list is cleared before the
        // one measurement whose points are checked.
        var scores = board.Record(Event.NOTICE_ADD_SCORE);

        // Red, then blue: a kind that has a colour of its own, such as "crate:red", yields to the
        // first and gives Never for the second.
        Assert.Equal(red, HitsToRemove(new(USE_TYPE.BE_HIT, BALL_RED)));
        Assert.Equal(blue, HitsToRemove(new(USE_TYPE.BE_HIT, BALL_BLUE)));
        // The key is the whole cell text, so an entry of RaysToRemove has to repeat the table's
        // cell to the letter, thickness included.
        Assert.Equal(RaysToRemove.GetValueOrDefault(cell, Never), HitsToRemove(new(USE_TYPE.DISCO, BALL_RED)));
        Assert.Equal(blasts, HitsToRemove(new(USE_TYPE.PROP)));
        scores.Clear();
        // The sum covers the whole series of blasts: "Stone" takes 5 of them and earns 2500 in
        // total. A kind that earns nothing sums to 0.
        Assert.Equal(blasts, HitsToRemove(new(USE_TYPE.ITEM, ITEM_BOMB)));
        Assert.Equal(points, scores.Cast<int>().Sum());

        int HitsToRemove(Hit hit)
        {
            // A goal of one piece, as in "goals crate 1", is met by the first piece collected, so
            // its count shows the moment of removal.
            var goals = goal == NoGoal ? "" : $"goals {goal} 1";
            board.Load(SquareOf(cell), $"{goals}; colours red blue green; cell X {cell}").Game.Step();
            var slot = board[0, Height(cell)];
            // A cage or bubble lies over the shape and takes the hit first, so it is the one
            // followed. Its handle is taken before the first hit, as the slot may hold something
            // else later.
            var item = (slot.LockNode ?? slot.Shape)!.Handle;
            for (var hits = 1; hits <= MostHits; hits++)
            {
                // Spends a move for each hit, so that the hits count as separate moves and not as
                // one group touching the item several times.
                board.Level.CurrentMoves--;
                LevelManager.TryUseShape(slot, hit);
                board.Settle();
                // A kind without a goal is done when its handle has no shape left. For the others
                // the goal's count decides, even if the item itself is still on the board.
                if (goal == NoGoal ? item.Shape is null : board.Goals.GetGoalCount(goalType) <= 0)
                    return hits;
            }
            return Never;
        }
    }

    /// <summary>
    /// A cell, or a board when the item needs one; whether its item is destroyed as it leaves the board, rather than kept
    /// in its pool for the next of its kind.
    /// </summary>
    [Theory]
    [InlineData("Jelly", "", true)]
    [InlineData("green bubble", "", true)]
    [InlineData("green cage", "", true)]
    [InlineData("", "D", true)]
    [InlineData("Soap", "", false)]
    [InlineData("potion:red", "", false)]
    [InlineData("PenguinItem", "", false)]
    [InlineData("Crate", "", true)]
    [InlineData("DiyCrate thick=2", "", true)]
    [InlineData("Dolls hinder=Bomb thick=1", "", false)]
    [InlineData("HanoiItem", "", false)]
    public void An_item_that_leaves_the_board_is_destroyed_or_pooled_by_its_kind(
        string cell,
        string rows,
        bool destroyed
    )
    {
        using var board = TestBoard.Of("r");
        // A row that gives a board uses it whole: "D" stands the duck on the floor, without the
        // crate that SquareOf would put under it.
        board
            .Load(rows == "" ? SquareOf(cell) : rows, rows == "" ? $"colours red blue green; cell X {cell}" : "")
            .Game.Step();
        var slot = board[0, 0];
        // The node is kept from before the hits, since the slot lets go of the item that leaves.
        var node = (slot.LockNode ?? slot.Shape)!.Node;

        // Four hits are enough for the toughest kinds here, PenguinItem and HanoiItem. The loop
        // stops once the node is destroyed or switched off, so nothing that follows it in the slot
        // is struck.
        for (var hit = 0; hit < 4 && !node.IsDestroyed && node.IsActive; hit++)
        {
            LevelManager.TryUseShape(slot, new Hit(USE_TYPE.ITEM, ITEM_BOMB));
            board.Settle().Game.Wait(0.5);
        }

        // The node must be out of play either way: a destroyed kind gives (true, false), a pooled
        // one, which lives on switched off, (false, false).
        Assert.Equal((destroyed, false), (node.IsDestroyed, node.IsActive && !node.IsDestroyed));
    }

    /// <summary>
    /// The red group touches X from above and from the right. With 20 moves that takes one layer, 3
    /// to 2; on the last move both touches count, 3 to 1.
    /// </summary>
    [Theory]
    [InlineData("CrateLayer2", 20, 2)]
    [InlineData("CrateLayer2", 1, 1)]
    [InlineData("WaterMelon", 20, 2)]
    [InlineData("BarrelItem", 20, 2)]
    [InlineData("DiyBalloon thick=3", 20, 2)]
    [InlineData("blue diycage=3", 20, 2)]
    public void A_group_takes_one_layer_however_it_touches_but_on_the_last_move(string cell, int moves, int layersLeft)
    {
        using var board = TestBoard.Of("rr/Xr", $"moves {moves}; cell X {cell}");
        var item = board[0, 0].LockNode ?? board[0, 0].Shape;

        // Taps the cube at the corner from X, which is joined to both cubes that touch it.
        board.Clear(1, 1);

        Assert.Equal(layersLeft, item?.Thick);
    }
}
