/*
 * Plays small boards to check items whose state turns when a move ends and items that leave by
 * reaching the floor. A board is drawn in rows from the top down, while cells are addressed by
 * column and by row from the bottom, so the first character of a two-row board is cell 0, 1. Some
 * tests imitate a move by SpendMove followed by NOTICE_AWARE_SWITCH_STATE, which StatesOverMoves
 * repeats and records; others clear a group and let Settle or Wait run out its consequences.
 */
namespace Cubby.Game.Tests;

/// <summary>Items that change at the end of a move, and those that have to be brought down.</summary>
public sealed class AwakeItemTests
{
    [Theory]
    [InlineData("DiamondOpen", "010")]
    [InlineData("DiamondClose cage", "000")]
    public void A_diamond_opens_and_closes_by_turns(string cell, string states)
    {
        using var board = TestBoard.Of("X#r/##r", $"cell X {cell}");
        // State 1 is open and 0 closed, read after each move: the open diamond goes 0, 1, 0, while
        // the caged one stays closed through all three.
        Assert.Equal(states, StatesOverMoves(board, board[0, 1], 3));
    }

    [Fact]
    public void A_closed_diamond_yields_only_to_a_prop_and_its_next_use_keeps_turning()
    {
        using var board = TestBoard.Of("X", "cell X DiamondClose");
        LevelManager.TryUseShape(board[0, 0], Const.USE_TYPE.ITEM);
        Assert.Equal("x", board.Rows);
        LevelManager.TryUseShape(board[0, 0], Const.USE_TYPE.PROP);
        Assert.Equal("_", board.Rows);

        // A diamond put where the last one was destroyed has to take its own turns from the start:
        // the first move opens it and the second closes it.
        board[0, 0].ReplaceShape(Const.ITEM_DIAMOND | 2);
        board.Game.Wait(2);
        Assert.Equal("10", StatesOverMoves(board, board[0, 0], 2));
    }

    [Theory]
    [InlineData("Oyster", Const.USE_TYPE.BE_HIT, "10")]
    [InlineData("MoleItem", Const.USE_TYPE.ITEM, "10")]
    [InlineData("Oyster", Const.USE_TYPE.PROP, "00")]
    [InlineData("MoleItem", Const.USE_TYPE.PROP, "00")]
    [InlineData("LightBulb", Const.USE_TYPE.ITEM, "11")]
    internal void What_a_hit_brought_out_hides_after_the_next_move(string cell, Const.USE_TYPE hit, string states)
    {
        using var board = TestBoard.Of("X", $"cell X {cell}");
        LevelManager.TryUseShape(board[0, 0], hit);
        // The hit comes before the first counted move, so an item it brought out still reads 1
        // after that move and 0 after the next. The bulb keeps its 1, and a prop leaves 0 from the
        // start.
        Assert.Equal(states, StatesOverMoves(board, board[0, 0], 2));
    }

    [Theory]
    [InlineData("Oyster", "__/__")]
    [InlineData("MoleItem", "__/x_")]
    [InlineData("LightBulb", "__/x_")]
    public void Only_an_oyster_takes_two_hits_from_one_group(string cell, string rows)
    {
        using var board = TestBoard.Of("rr/Xr", $"cell X {cell}");
        // The red group has a cube above the item and another to its right, so one tap touches it
        // from two sides. That is enough to remove an oyster, while the others are still in their
        // cell.
        Assert.Equal(rows, board.Clear(1, 0).Settle().Rows);
    }

    [Fact]
    public void Switches_leave_together_once_all_are_on()
    {
        const string legend = "goals switchitem 3; cell X SwitchItem; cell Z SwitchItem switch=on";
        // The first level's switch is never turned on, so the goal below can fill only if that
        // switch is no longer waited for. In the second level Z starts on, which leaves two to
        // use.
        using var board = TestBoard.Of("X", legend).Load("XZX", legend);

        LevelManager.TryUseShape(board[0, 0], Const.USE_TYPE.ITEM);
        Assert.Equal("xxx", board.Rows);
        LevelManager.TryUseShape(board[2, 0], Const.USE_TYPE.ITEM);
        Assert.True(board.Goals.CheckGoalIsFull());
    }

    // A switch's sounds are loaded with its level, since a sound loaded as it plays comes late.
    [Fact]
    public void Switches_play_only_what_their_kind_loads_with_the_level()
    {
        const string legend = "goals switchitem 2; cell X SwitchItem";
        using var board = TestBoard.Of("X", legend).Load("XX", legend);
        // Empties the record of sounds, so that what the level's start played is not taken for a
        // switch's.
        board.Game.Step().TakeSounds();

        LevelManager.TryUseShape(board[0, 0], Const.USE_TYPE.ITEM);
        LevelManager.TryUseShape(board[1, 0], Const.USE_TYPE.ITEM);
        board.Game.Wait(3);
        // A sound's name is what follows the first space of its record; without a space IndexOf
        // gives -1 and the whole text is kept.
        string[] played =
        [
            .. board
                .Game.TakeSounds()
                .Select(sound => sound[(sound.IndexOf(' ') + 1)..])
                .Where(sound =>
                    sound.StartsWith("item_", StringComparison.Ordinal) && !ResourceManager.IsCommonSound(sound)
                )
                .Distinct(),
        ];
        Assert.Equal(["item_cdmachine1", "item_cdmachine2"], played.Order());
        Assert.All(played, sound => Assert.Contains(sound, ResourceManager.LoadedAudioName));
    }

    [Fact]
    public void Jelly_spreads_once_after_a_move_that_breaks_none()
    {
        using var board = TestBoard.Of("JbJ#rr#Jgg", "goals jelly 3");

        // The green pair touches the jelly in column 7 and breaks it, so the blue cube between the
        // other two jellies is spared in this move.
        board.Clear(8, 0).Game.Wait(2);
        Assert.Equal("xbx#rr#___", board.Rows);

        // The red pair has walls of # on both sides and touches no jelly. Column 1 is then
        // overgrown, once, though it has a jelly on either side.
        board.Clear(4, 0).Game.Wait(2);
        Assert.Equal("xxx#__#___", board.Rows);
        Assert.Equal(3, board.Goals.GetGoalCount(GoalType.Jelly));
    }

    [Fact]
    public void A_spreading_jelly_grows_in_the_cell_that_it_takes_over_that_cells_row()
    {
        using var board = TestBoard.Of("Jr/##", "goals jelly 3");
        board.SpendMove();
        EventManager.Instance.DispatchNotice(Const.Event.NOTICE_AWARE_SWITCH_STATE);
        board.Game.Wait(0.2);

        var growth = Stage
            .Current.Root.GetAllInChildren<Effect>()
            .Single(each => each.Node.IsActive && each.Name == "effect_ice_grow")
            .Node;
        // The taken cell is in row 1, so the growth sorts by that row's share of orders and not by
        // a fixed one; the sum has to follow if OrdersInRow changes.
        Assert.Equal(Shape.OrdersInRow * 1 + 13, growth.Order);
        Assert.Equal(board[1, 1].WorldPosition, growth.WorldPosition);

        board.Game.Wait(1);
        // When the growth is over its node is off and has no child with a sprite left, so that
        // nothing of this cell's picture remains on it.
        Assert.Equal((false, 0), (growth.IsActive, growth.Children.Count(part => part.Get<Sprite>() is not null)));
        Assert.StartsWith("xx/", board.Rows);
    }

    [Fact]
    public void A_potion_breaks_to_the_colour_that_it_has_turned_to()
    {
        using var board = TestBoard.Of("rrXbb", "potions green blue; cell X potion:green");
        // Red does not break the potion, but the move turns it from green to blue, which is why
        // the blue pair breaks it in the next move.
        Assert.Equal("__xbb", board.Clear(0, 0).Settle().Rows);
        Assert.Equal("_____", board.Clear(3, 0).Settle().Rows);
    }

    [Fact]
    public void A_potion_fades_its_next_colour_in_over_the_present_one()
    {
        using var board = TestBoard.Of("rrXbb", "potions green blue; cell X potion:green");
        var potion = board[2, 0].Shape!;
        var (body, next) = (potion.Body.Find("sprite")!, potion.Body.Find("otherBody")!);

        board.SpendMove();
        EventManager.Instance.DispatchNotice(Const.Event.NOTICE_AWARE_SWITCH_STATE);
        // Halfway through, the coming colour lies on its own node over the body. By 0.55 s the
        // body has taken that picture at full alpha and the overlay is off, ready for the next
        // turn.
        board.Game.Wait(0.25);
        Assert.Equal(Pictures.Get("items/potion:blue"), next.Get<Sprite>()!.Picture);
        Assert.True(next.IsActive && next.Alpha > 0.4f && body.Alpha < 0.6f);

        board.Game.Wait(0.3);
        Assert.Equal(Pictures.Get("items/potion:blue"), body.Get<Sprite>()!.Picture);
        Assert.Equal((false, 1f), (next.IsActive, body.Alpha));
    }

    [Theory]
    [InlineData("b##/U##/grr", "xbg")]
    [InlineData("1##/U##/grr", "xxg")]
    [InlineData("b##/U##/rr#/g11", "_bxg")]
    public void A_helicopter_climbs_unless_it_is_blocked_or_falls(string before, string firstColumn)
    {
        using var board = TestBoard.Of(before, "goals ufo 1; cell U UfoItem");
        // The red pair lies in a different row from board to board, so its cell is looked up
        // instead of written into the data.
        var red = LevelManager.Slots.First(slot => slot.ShapeBit == Const.BALL_RED);

        board.Clear(red.X, red.Y).Game.Wait(2);

        // The first column is read from the top: xbg means that helicopter and blue cube changed
        // places, xxg that the crate above held it, and _bxg that it dropped a row with the cube
        // still on it.
        Assert.Equal(firstColumn, string.Concat(board.Rows.Split('/').Select(row => row[0])));
        Assert.True(FallManager.GetCanSwallow());
    }

    [Fact]
    public void A_helicopter_flies_for_the_whole_second_of_its_climb_and_then_stands()
    {
        using var board = TestBoard.Of("b##/U##/grr", "goals ufo 1; cell U UfoItem");
        var helicopter = board[0, 1].Shape!;
        var figure = helicopter.Body.GetAllInChildren<Skeleton>().Single();
        var rest = helicopter.Body.Y;

        board.Clear(1, 0).Game.Wait(0.7);
        // While it climbs the body hangs below its resting offset and closes the gap; at 1.1 s it
        // must be back at exactly the offset it had before.
        Assert.Equal(("effect_helicopter_fly", true), (figure.Current, helicopter.Body.Y < rest - 0.02f));

        board.Game.Wait(0.4);
        Assert.Equal(("effect_helicopter_standby", rest), (figure.Current, helicopter.Body.Y));
    }

    [Theory]
    [InlineData("Duck3", "duck")]
    [InlineData("UfoItem", "ufo")]
    public void A_faller_shrugs_off_blasts_and_counts_on_the_floor(string cell, string goal)
    {
        using var board = TestBoard.Of("X#/rr", $"goals {goal} 1; cell X {cell}");
        LevelManager.TryUseShape(board[0, 1], Const.USE_TYPE.ITEM);
        LevelManager.TryUseShape(board[0, 1], Const.USE_TYPE.PROP);
        Assert.Equal("x#/rr", board.Settle().Rows);

        // Clearing the red pair takes the floor from under the item, and it counts on reaching row
        // 0, where neither hit above had moved it.
        Assert.True(board.Clear(0, 0).Settle().Goals.CheckGoalIsFull());
    }

    [Fact]
    public void Bread_makers_stop_after_the_move_of_the_last_carrot()
    {
        // No crate is on the board, so the crate goal stays open and the level goes on after its
        // carrot goal is met.
        using var board = TestBoard.Of("XrrXbb", "goals carrot 1, crate 1; cell X MagicHat");
        var scores = board.Record(Const.Event.NOTICE_ADD_SCORE);

        board.Clear(1, 0).Settle().Clear(4, 0).Settle();

        // Both hats stand beside the red pair and score 500 each in that move, though one carrot
        // is asked for. The blue pair beside the right hat then adds no third score.
        Assert.Equal(2, scores.Count(score => score is 500));
        Assert.False(board[0, 0].Shape?.CUProp);
    }

    [Fact]
    public void A_carrot_of_the_last_move_wins_although_nothing_falls()
    {
        using var game = TestGame.InLevel("moves 1; goals carrot 1; cell X MagicHat; | 333; | Xrr");
        // Ten steps after the last move the carrot has not been counted yet, and no window may
        // open meanwhile, or the level would be judged too early.
        Assert.True(game.TapCell(1, 0).Step(10).Scene.Goals.GetRemainGoalCount() > 0);
        Assert.Empty(ViewFactory.Instance.OpenWindows);
        game.RunUntil(() => game.Scene.IsWin);
    }

    static string StatesOverMoves(TestBoard board, Slot slot, int moves)
    {
        var states = "";
        for (var move = 0; move < moves; move++)
        {
            board.SpendMove();
            EventManager.Instance.DispatchNotice(Const.Event.NOTICE_AWARE_SWITCH_STATE);
            // The state is read in the same frame as the notice, so a change may not wait for an
            // animation. An empty cell adds no digit, which makes the string shorter than the
            // number of moves.
            states += slot.Shape?.GetCurrentState();
        }
        return states;
    }
}
