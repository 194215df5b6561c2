/*
 * Tests the items that add things to the board, such as bubbles, donuts, birds and prizes, and how
 * these additions keep in step with the level's goals. A test loads a board, strikes producers
 * with Blast or a cleared group, lets the pieces land by Settle or Wait, and then compares what
 * lies on the board with the remaining goal count. Pieces fly for a while before they land, so
 * several tests act or look in mid flight, where target cells are already taken and pooled nodes
 * are in use.
 */
using static Cubby.Levels.Const;

namespace Cubby.Game.Tests;

/// <summary>Bubbles, and the items that put new things on the board.</summary>
public sealed class ProducerTests
{
    /// <summary>
    /// Reads the static slots of the running level, so it counts bubbles that have landed and not
    /// those still in flight.
    /// </summary>
    static int Bubbles => LevelManager.Slots.Count(slot => slot.LockNode is Bubble);

    [Fact]
    public void A_bubble_pops_only_with_its_own_cube_or_booster()
    {
        using var board = TestBoard.Of(
            "aHcde",
            "cell a red bubble; cell c CrateLayer2 bubble; cell d Empty bubble; cell e Bomb bubble"
        );

        // Breaking around the rocket's cell touches its neighbours but pops none of the four
        // bubbles.
        LevelManager.BreakAround(board[1, 0]);
        Assert.Equal(4, Bubbles);

        board.Fire(1, 0).Settle();
        // Firing along the row takes the bubbles of the red cube and the bomb together with what
        // they hold. Those over the crate and the empty cell stay, which gives the two o's.
        Assert.Equal("__oo_", board.Map(slot => slot.LockNode is null ? '_' : 'o'));
    }

    [Theory]
    [InlineData("rbr/b%b/Xbr", "Soap", "soap", 3)]
    [InlineData("rbrb/++br/X+rb", "WashMachine", "washer", 9)]
    public void The_last_spray_raises_the_bubble_goal_before_the_level_can_end(
        string rows,
        string cell,
        string goal,
        int bubbles
    )
    {
        using var board = TestBoard.Of(rows, $"goals {goal} 1; cell X {cell}; colours red blue");
        var completions = board.Record(Event.NOTICE_GOAL_COMPLETE);

        // Strikes until the producer's cell is empty, however many layers it has. The last strike
        // starts the final spray while the goal of 1 could already be met.
        while (!board[0, 0].IsEmpty)
            Blast(board[0, 0]);
        board.Game.Wait(1);

        Assert.Empty(completions);
        // The goal must have grown to exactly the bubbles now lying there. The soap sits in a
        // corner, where its three by three block has four cells on the board, and three of them
        // get a bubble.
        Assert.Equal((bubbles, bubbles), (Bubbles, board.Goals.GetRemainGoalCount()));
    }

    /// <summary>
    /// An item that puts things on the board as it goes; the blasts that take it; what then sets off, by its name, and
    /// the cell that it sets off from, with how far off that cell's middle.
    /// </summary>
    [Theory]
    [InlineData("rbr/bXb/rbr", "Soap", 1, "bubble", 1, 1)]
    [InlineData("rbrb/++br/X+rb", "WashMachine", 5, "bubble", 0, 0)]
    [InlineData("rbrb/++br/X+rb", "WashMachine", 5, "effect_submarine_blast", 0, 0)]
    [InlineData("Xggg", "Dolls hinder=Bomb thick=1 count=2", 1, "effect_boosterbucket_target", 0, 0)]
    [InlineData("Xggg", "Billboard", 1, "effect_board_baozha", 0, 0, 0.5f, 0.5f)]
    public void What_an_item_leaves_sets_off_from_its_cell(
        string rows,
        string cell,
        int blasts,
        string name,
        int column,
        int row,
        float right = 0,
        float up = 0
    )
    {
        using var board = TestBoard.Of(rows, $"goals bubble 9, dolls 1; cell X {cell}; colours blue");
        for (var blast = 0; blast < blasts; blast++)
            Blast(board[column, row]);

        // An effect is known by its own name, a piece in flight by its node's; a pool of effects is neither.
        Node? Leaving()
        {
            var effect = Stage
                .Current.Root.GetAllInChildren<Effect>()
                .FirstOrDefault(e => e.Node.IsActive && e.Name == name);
            var node = Stage.Current.Root.FindDeep(name);
            return effect?.Node ?? (node is { IsActive: true } && node.Get<Pool>() is null ? node : null);
        }
        // Stops at the first frame in which the piece shows, while it is still close to where it
        // started; later it would have flown off. If nothing shows within 90 frames, the lookup
        // below is null and the test fails.
        for (var frame = 0; frame < 90 && Leaving() is null; frame++)
            board.Game.Step();

        var start = board[column, row].WorldPosition + new Vector2(right, up);
        // Leaves 0.2 units of room for the movement of that first frame.
        Assert.True(Vector2.Distance(start, Leaving()!.WorldPosition) < 0.2f);
    }

    [Fact]
    public void Fish_share_the_bubbles_that_the_goal_lacks_and_blow_one_a_move()
    {
        using var board = TestBoard.Of("rr.~./Xr..X", "goals bubble 4; cell X Fish1; colours blue green");

        board.Clear(1, 0).Settle();
        Assert.Equal(2, Bubbles);

        // Three blasts bring just two more bubbles, 2 to 4, since four on the board already cover
        // the goal of 4. None has popped, so the remaining count is still 4, and the fish has
        // closed, which shows as CUProp being false.
        for (var hit = 0; hit < 3; hit++)
            Blast(board[4, 0]);
        board.Settle().Game.Step();
        Assert.Equal((4, 4), (Bubbles, board.Goals.GetRemainGoalCount()));
        Assert.False(board[4, 0].Shape?.CUProp);
    }

    [Fact]
    public void A_soaps_bubbles_fly_as_pooled_effects_that_go_back_bare_when_they_land()
    {
        using var board = TestBoard.Of("rbr/bXb/rbr", "goals bubble 9; cell X Soap; colours blue");
        IEnumerable<Effect> Flights() => Stage.Current.Root.GetAllInChildren<Effect>().Where(e => e.Name == "bubble");

        Blast(board[1, 1]);
        board.Game.Step();
        var flying = Flights().Where(e => e.Node.IsActive).ToList();
        // The soap stands in the middle of a full three by three board and sends one bubble to
        // each of the nine cells, its own included.
        Assert.Equal(9, flying.Count);
        Assert.All(flying, e => Assert.Single(e.Node.GetAllInChildren<Sprite>()));

        board.Game.Wait(1);
        Assert.Equal(9, Bubbles);
        // Inactive effects are searched as well, since that is what the landed ones are. They must
        // have shed their sprite, or the next user of the pooled effect would show two.
        Assert.All(
            Flights(),
            e => Assert.Equal((false, 0), (e.Node.IsActive, e.Node.GetAllInChildren<Sprite>().Count()))
        );
    }

    /// <summary>A producer in the first cell of a row, the goal that it serves, and the piece that it throws.</summary>
    [Theory]
    [InlineData("cell X Fish1; goals bubble 4", "effect_fish_bobble")]
    [InlineData("cell X BalloonGenerator1; goals balloon 4", "donut")]
    public void A_thrown_piece_flies_from_its_pool_and_goes_back_still_when_it_lands(string cells, string name)
    {
        using var board = TestBoard.Of("X...", $"{cells}; colours blue green");
        // The level's pool of the same name is neither active nor a child of the board.
        Node? Flying() =>
            Stage
                .Current.Root.SelfAndDescendants()
                .FirstOrDefault(node => node.Name == name && node.IsActive && node.Get<Pool>() is null);

        Blast(board[0, 0]);
        board.Game.Wait(0.3);
        var piece = Flying()!;
        Assert.Contains(piece.SelfAndDescendants(), Tween.IsTweening);

        board.Game.Wait(1);
        // Landing hands the piece back: switched off and again under a pool.
        Assert.Equal((false, true), (piece.IsActive, piece.Parent?.Get<Pool>() is not null));
        // The parts, though not the root itself, must be back at full size with no tween running,
        // as the next throw takes this node as it finds it.
        Assert.All(piece.SelfAndDescendants().Skip(1), part => Assert.Equal(Vector2.One, part.Scale));
        Assert.DoesNotContain(piece.SelfAndDescendants(), Tween.IsTweening);

        Blast(board[0, 0]);
        board.Game.Wait(0.3);
        // A second throw uses the same node, which proves that the piece really was returned and
        // not replaced by a new one.
        Assert.Same(piece, Flying());
    }

    [Fact]
    public void A_soap_keeps_off_the_cell_that_a_fish_has_blown_at()
    {
        using var board = TestBoard.Of("XZ", "goals bubble 1; cell X Fish1; cell Z Soap");

        // The two blasts follow each other without settling, so the soap bursts while the fish's
        // bubble is still on its way. One bubble in the end, with the goal still at 1, means that
        // the soap added none for the claimed cell.
        Blast(board[0, 0]);
        Blast(board[1, 0]);
        board.Settle().Game.Wait(1);

        Assert.Equal((1, 1), (Bubbles, board.Goals.GetRemainGoalCount()));
    }

    [Fact]
    public void Donut_makers_throw_what_the_goal_lacks_and_close()
    {
        using var board = TestBoard.Of("XrbrbrQX", "goals balloon 4; cell X BalloonGenerator1");

        // Six blasts on two makers meet a goal of 4, so four donuts are thrown in all and the
        // makers share that limit. Both then close, including one that might have had blasts to
        // spare.
        for (var hit = 0; hit < 3; hit++)
        {
            Blast(board[0, 0]);
            Blast(board[7, 0]);
        }

        board.Settle();
        Assert.Equal(4, LevelManager.Slots.Count(slot => slot.Shape is Balloon));
        Assert.True(board[0, 0].Shape is DonutMaker { CUProp: false });
        Assert.True(board[7, 0].Shape is DonutMaker { CUProp: false });
        Assert.All(
            new[] { board[0, 0], board[7, 0] },
            maker =>
                Assert.Equal(
                    "effect_donutmaker_close_N",
                    maker.Shape!.Node.GetAllInChildren<ClipPlayer>().Single().Current
                )
        );
    }

    /// <summary>A sweep over a maker: the goal that it serves, and whether the maker is still there after.</summary>
    [Theory]
    [InlineData("BirdHouse", "bird", false)]
    [InlineData("BalloonGenerator1", "balloon", false)]
    [InlineData("Fish1", "bubble", true)]
    public void A_sweep_takes_away_only_a_maker_that_would_throw_for_it(string cell, string goal, bool stays)
    {
        using var board = TestBoard.Of("rbX", $"goals {goal} 2; cell X {cell}; colours red blue");
        var maker = board[2, 0].Shape!;

        // Destroy stands for the sweep and is no ordinary hit. The donut maker and the bird house
        // vanish without serving their goal, while the fish survives and answers with one bubble;
        // the goal stays at 2 in each case.
        maker.Destroy();
        board.Settle().Game.Wait(1);

        Assert.Equal(stays, !maker.IsGone);
        Assert.Equal(2, board.Goals.GetRemainGoalCount());
        Assert.Equal(stays ? 1 : 0, LevelManager.Slots.Count(slot => slot.LockNode is Bubble || slot.Shape is Balloon));
    }

    [Fact]
    public void A_donut_spares_a_booster_that_was_made_under_it()
    {
        using var board = TestBoard.Of("Xrb", "goals balloon 1; cell X BalloonGenerator1");

        Blast(board[0, 0]);
        // While the donut flies, its target is the one cell with IsChoose set. Putting a bomb
        // there now recreates a booster made under a donut in flight.
        var target = LevelManager.Slots.Single(slot => slot.IsChoose);
        target.ReplaceShape(ITEM_BOMB);

        // No cube letter is left: the bomb keeps its cell and the donut takes the other cube's.
        Assert.Equal("xxx", board.Settle().Rows);
        Assert.IsType<Bomb>(target.Shape);
    }

    [Fact]
    public void Bird_houses_throw_for_every_touch_and_burst_together()
    {
        using var board = TestBoard.Of("rr_/XrX", "goals bird 4; cell X BirdHouse");

        // The group's cubes touch the left house twice, from above and from the side, and the
        // right house once. Three touches make three birds, 4 down to 1, so a house isn't limited
        // to one hit a move.
        Assert.Equal(1, board.Clear(1, 0).Settle().Goals.GetRemainGoalCount());
        Blast(board[2, 0]);

        // The fourth bird fills the goal, and with it both houses go, not just the one that was
        // struck.
        Assert.Equal("___/___", board.Settle().Rows);
        Assert.True(board.Goals.CheckGoalIsFull());
    }

    /// <summary>
    /// With count=9 the bombs stop at 4, for the three cubes and the machine's own cell. A disco
    /// takes the colour of the cube it replaces, so yellow gives three green ones. With
    /// isReplaceSelf=1 one disco is blue, a colour that the row lacks and the level supplies.
    /// </summary>
    [Theory]
    [InlineData("hinder=Bomb count=2", ITEM_BOMB, 2)]
    [InlineData("hinder=Bomb count=9", ITEM_BOMB, 4)]
    [InlineData("hinder=disco:yellow count=9", ITEM_DISCO | BALL_GREEN, 3)]
    [InlineData("hinder=disco:yellow count=3 isReplaceSelf=1", ITEM_DISCO | BALL_BLUE, 1)]
    public void A_capsule_machine_counts_once_and_hands_out_its_prizes(string options, int bit, int prizes)
    {
        using var board = TestBoard.Of("Xggg", $"goals dolls 2; colours blue; cell X Dolls {options}");

        // The second blast finds a machine that is already spent, so the goal falls from 2 to 1
        // and no further.
        Blast(board[0, 0]);
        Blast(board[0, 0]);

        Assert.Equal(1, board.Settle().Goals.GetRemainGoalCount());
        Assert.Equal(prizes, LevelManager.Slots.Count(slot => slot.ShapeBit == bit));
    }

    [Fact]
    public void Honey_falls_until_it_is_spilled()
    {
        using var board = TestBoard.Of("X/r/b/g", "cell X Honey");

        Blast(board[0, 0]);
        // Taking the lowest cube lets the whole column drop by one, honey included.
        Assert.Equal("_/x/r/b", board.Settle().Rows);

        Blast(board[0, 2]);
        Blast(board[0, 0]);
        // The spilled honey stays in row 2 while the cube below it falls to row 0, which leaves a
        // gap between them.
        Assert.Equal("_/x/_/r", board.Settle().Rows);
    }

    /// <summary>
    /// A blast isn't bound to one hit a move, so tests can repeat it without spending moves.
    /// </summary>
    static void Blast(Slot cell) => LevelManager.TryUseShape(cell, USE_TYPE.ITEM);
}
