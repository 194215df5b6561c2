/*
 * Checks how items that cover several cells, or act together with their neighbours, take hits,
 * count towards goals, fall and leave. Most tests draw a small board as text, top row first, with
 * X for the item's bottom left cell and + for the other cells it covers; slots are then addressed
 * by column and row from the bottom left. Hits come from cleared groups, a rocket or direct calls
 * to the static LevelManager, which acts on the board just loaded. Thickness, goals or the board's
 * rows are read back afterwards, so how long a test waits before reading is part of what it
 * checks.
 */
using static Cubby.Levels.Const;

namespace Cubby.Game.Tests;

/// <summary>Items of several cells, and those that join their neighbours.</summary>
public sealed class LargeItemTests
{
    /// <summary>
    /// Both hits reach two cells of the item at once. CanToss holds 9 cans and drops to 7 either
    /// way, one for each cell, while soda:red loses a single bottle to the red group and ends at 3.
    /// soda:blue keeps its 4 beside a red group, but the rocket ignores colour and takes one.
    /// </summary>
    [Theory]
    [InlineData("GiantPinata", 3, 2)]
    [InlineData("Soda4", 3, 3)]
    [InlineData("soda:red", 3, 3)]
    [InlineData("soda:blue", 4, 3)]
    [InlineData("WashMachine", 4, 4)]
    [InlineData("CanToss", 7, 7)]
    [InlineData("DiyShop thick=14", 8, 8)]
    public void Only_displays_lose_a_piece_for_each_cell_that_is_hit(string cell, int afterGroup, int afterRocket)
    {
        using var board = TestBoard.Of("r++/rX+", $"cell X {cell}");
        Assert.Equal(afterGroup, board.Clear(0, 0).Settle()[1, 0].Shape?.Thick);

        // The rocket runs along the bottom row, so it crosses the item's two lower cells and never
        // touches its upper ones.
        board.Load("b++/HX+", $"cell X {cell}").Fire(0, 0).Settle();
        Assert.Equal(afterRocket, board[1, 0].Shape?.Thick);
    }

    /// <summary>
    /// The three hits in a row name the same source slot. The first counts, the second counts only
    /// because it is forced, and the third is ignored, which leaves 1.
    /// </summary>
    [Fact]
    public void A_source_counts_again_after_a_while_and_a_plane_always()
    {
        using var board = TestBoard.Of("b++/rX+", "cell X GiantPinata");
        var hit = new Hit(USE_TYPE.PROP, BySlot: board[0, 0]);

        LevelManager.TryUseShape(board[1, 0], hit);
        LevelManager.TryUseShape(board[1, 0], hit with { HaveToUse = true });
        LevelManager.TryUseShape(board[1, 0], hit);
        Assert.Equal(1, board[1, 0].Shape?.Thick);

        board.Game.Wait(1.5);
        // This is the opposite corner from the cell hit before, yet the same item takes the hit
        // and loses its last piece.
        LevelManager.TryUseShape(board[2, 1], hit);
        Assert.Equal("b__/r__", board.Rows);
    }

    /// <summary>
    /// A large item; its goal; the pieces that a sweep over it counts, whether the sweep takes it away, and the effect
    /// that it leaves.
    /// </summary>
    [Theory]
    [InlineData("Soda5", "soda", 5, true, "effect_sudashui_zi")]
    [InlineData("CanToss", "can", 9, true, "effect_toyduck_duck")]
    [InlineData("DiyShop thick=4", "diyshop", 4, true, "effect_toyduck_duck")]
    [InlineData("tube:red", "tube", 0, true, "effect_chandelier_blast")]
    [InlineData("GiantPinata", "giantpinata", 1, true, "effect_popcorn_blast")]
    [InlineData("WashMachine", "washer", 0, false, "")]
    public void A_sweep_counts_all_that_it_takes_away(string cell, string goal, int counted, bool gone, string effect)
    {
        // The middle cell belongs to the item whether it is two or three cells a side, so one
        // board serves both sizes. The goal of 20 exceeds every count, so the difference is exact:
        // 9 cans leave 11.
        using var board = TestBoard.Of("+++/+++/X++", $"goals {goal} 20; cell X {cell}");
        var scores = board.Record(Event.NOTICE_ADD_SCORE);

        board[1, 1].Shape?.Destroy();

        Assert.Equal(20 - counted, board.Goals.GetRemainGoalCount());
        Assert.Equal(gone, board.Rows == "___/___/___");
        Assert.Empty(scores);
        // Effects that are switched off can still hang in the tree, so only active ones are looked
        // at.
        var left = Stage.Current.Root.GetAllInChildren<Effect>().Where(each => each.Node.IsActive).Select(e => e.Name);
        if (effect != "")
            Assert.Contains(effect, left);
    }

    [Fact]
    public void The_chocolate_that_flies_from_a_box_is_the_one_that_was_taken()
    {
        using var board = TestBoard.Of("r++/rX+", "cell X DiyShop thick=3");
        // The list has to be made before the hit, since a lazy query would run afterwards and miss
        // the very sprites that the hit switches off.
        var pieces = board[1, 0].Shape!.Node.GetAllInChildren<Sprite>().Where(sprite => sprite.Node.IsActive).ToList();

        // There is no Settle here, because the chocolates must still be in flight when they are
        // compared.
        board.Clear(0, 0);

        var taken = pieces.Where(sprite => !sprite.Node.IsActive).Select(sprite => sprite.Picture!.Name.Split(':')[1]);
        var flying = Stage
            .Current.Root.GetAllInChildren<Effect>()
            .Where(each => each.Node.IsActive && each.Name.StartsWith("effect_ChocolateBox_fly"))
            .Select(each => each.Name.Split(':')[1]);
        Assert.Equal(taken.Order(), flying.Order());
        // The red group touches two cells of the box, so two of its three chocolates fly.
        Assert.Equal(2, flying.Count());
    }

    [Fact]
    public void A_mixed_crate_gives_one_bottle_a_move_of_a_colour_that_it_holds()
    {
        using var board = TestBoard.Of("_pp/y++/yX+/#bb", "cell X Soda4");

        board.Clear(1, 3).Settle().Clear(0, 1);
        // The red hit follows the yellow group with no Settle between them, so both fall within
        // one move and can cost only one bottle between them.
        LevelManager.TryUseShape(board[1, 1], USE_TYPE.BE_HIT, BALL_RED);
        board.Settle().Clear(1, 0);

        Assert.Equal(2 | 32 | 128, board[1, 1].Shape?.GetCurrentState());
    }

    [Fact]
    public void A_chandelier_wants_the_next_colour_half_a_second_after_each_move()
    {
        using var board = TestBoard.Of("r+++g/r+++g/rX++g", "potions red green; cell X tube:red");
        var tube = Assert.IsType<Tube>(board[1, 0].Shape);

        // Three red cells touch the tube but lower its count only once.
        board.Clear(0, 0).Game.Wait(0.3);
        Assert.Equal((7, 1), (tube.Thick, tube.CurrentColorIndex));

        // The two waits add up to 0.6 seconds, past the half second after which green is wanted.
        // The green group then takes the count from 7 to 6, and by the last check the index has
        // come round to 1 again.
        board.Game.Wait(0.3);
        board.Clear(4, 0).Game.Wait(0.6);
        Assert.Equal((6, 1), (tube.Thick, tube.CurrentColorIndex));
    }

    [Fact]
    public void A_giant_duck_sinks_as_one_when_both_columns_are_free_and_leaves_at_the_floor()
    {
        using var board = TestBoard.Of("gp/++/X+/rb/ry", "goals giantduck 1; cell X GiantDuck");

        // Clearing the reds frees only the left column; the blue under the right half still holds
        // the whole duck up.
        Assert.Equal("gp/xx/xx/_b/_y", board.Clear(0, 0).Settle().Rows);
        LevelManager.TryUseShape(board[1, 0], USE_TYPE.PROP);
        Assert.Equal("__/gp/xx/xx/_b", board.Settle().Rows);

        // With the last blue gone the duck reaches the floor and leaves, and the green and purple
        // that rode on it drop to the bottom row.
        LevelManager.TryUseShape(board[1, 0], USE_TYPE.PROP);
        board.Game.Wait(3);
        Assert.Equal("__/__/__/__/gp", board.Rows);
        Assert.True(board.Goals.CheckGoalIsFull());
    }

    [Fact]
    public void A_rock_blows_up_step_by_step_but_not_across_a_corner()
    {
        using var board = TestBoard.Of("__S/SS_/S__", "goals stone 4");

        // The fifth hit breaks the rock at the bottom left. The one above it goes within 0.4
        // seconds and its right neighbour later, while the rock at the top right touches that one
        // only by a corner and stays, so 1 of 4 is left.
        for (var hit = 0; hit < 5; hit++)
            LevelManager.TryUseShape(board[0, 0], USE_TYPE.BE_HIT, BALL_RED);
        Assert.Equal("__x/xx_/___", board.Rows);
        board.Game.Wait(0.4);
        Assert.Equal("__x/_x_/___", board.Rows);

        Assert.Equal("__x/___/___", board.Settle().Rows);
        Assert.Equal(1, board.Goals.GetRemainGoalCount());
    }

    [Fact]
    public void A_billboard_goes_when_all_its_cells_are_open()
    {
        using var board = TestBoard.Of("__X/XX_/rr_", "goals billboard 3; cell X Billboard");

        // The opened cell stays on the board because its neighbour is still closed; the red group
        // below then opens that one and both go together.
        LevelManager.TryUseShape(board[0, 1], USE_TYPE.PROP);
        Assert.Equal("__x/xx_/rr_", board.Rows);

        Assert.Equal("__x/___/___", board.Clear(0, 0).Rows);
        Assert.Equal(1, board.Goals.GetRemainGoalCount());
    }

    [Fact]
    public void A_level_links_its_billboards_as_it_starts_and_two_that_touch_at_a_corner_go_apart()
    {
        using var game = TestGame.InLevel("goals billboard 3; cell X Billboard; | X X r; | r r X");
        var boards = new[] { (0, 1), (1, 1), (2, 0) }
            .Select(cell => (Cubby.Items.Board)LevelManager.GetSlot(cell.Item1, cell.Item2)!.Shape!)
            .ToList();
        // The billboard at the bottom right has no side neighbour, yet it must count as grouped
        // too.
        Assert.All(boards, board => Assert.True(board.IsGrouped));

        LevelManager.TryUseShape(LevelManager.GetSlot(2, 0), USE_TYPE.PROP);

        Assert.Equal([false, false, true], boards.Select(board => board.IsGone));
    }

    [Fact]
    public void The_last_move_wins_by_a_wave_that_outlasts_its_fall()
    {
        using var game = TestGame.InLevel("moves 1; goals stone 6; | r # # # # # #; | r S S S S S S");
        // Four hits leave the first rock one short of breaking, so the red group cleared by the
        // only move sets off the wave through all six.
        for (var hit = 0; hit < 4; hit++)
            LevelManager.TryUseShape(LevelManager.GetSlot(1, 0), USE_TYPE.ITEM);

        // Running stops as soon as the level is decided either way, so a level judged lost before
        // the wave ended would show here as an incomplete goal.
        game.TapCell(0, 0).RunUntil(() => game.Scene.IsFinish || ViewFactory.Instance.OpenWindows.Any());

        Assert.True(game.Scene.Goals.IsComplete());
    }

    /// <summary>A large item, a cell of its square that is tapped in vain, and the node that wobbles then.</summary>
    [Theory]
    [InlineData("WashMachine", 1, 1, "shakeNode")]
    [InlineData("GiantPinata", 1, 0, "pinata")]
    [InlineData("CanToss", 0, 1, "shapeNode")]
    [InlineData("Soda4", 1, 1, "soda4")]
    [InlineData("soda:red", 0, 1, "sodaDan2")]
    public void A_tap_on_any_cell_of_a_large_item_wobbles_its_node(string cell, int column, int row, string node)
    {
        using var board = TestBoard.Of("XX/XX", $"cell X {cell}");
        board.Game.Step(2);
        var wobbler = board[column, row].Shape!.Whole!.Body.FindDeep(node)!;
        var turns = new List<float>();

        board[column, row].Shape!.Shake();
        // The turn is sampled on each frame and its largest size taken, since the node may swing
        // either way and be back upright by the end.
        for (var frame = 0; frame < 20; frame++)
        {
            board.Game.Step();
            turns.Add(wobbler.Rotation);
        }

        Assert.True(turns.Max(Math.Abs) > 10);
    }
}
