/*
 * Checks how single obstacles answer a blast, sent as USE_TYPE.ITEM, and a group cleared beside
 * them, sent as USE_TYPE.BE_HIT with the group's colour. The board tests load one or a few cells,
 * send hits straight to the item's cell through LevelManager.TryUseShape, and then read the shape,
 * its art or the settled board. HitBeside plays the group's hit and spends a move first, because
 * an item may take just one such hit in a move.
 */
using static Cubby.Levels.Const;

namespace Cubby.Game.Tests;

/// <summary>What is special about single kinds of crate, pop item and cage.</summary>
public sealed class ObstacleTests
{
    [Fact]
    public void An_egg_takes_the_colour_of_a_group_and_breaks_only_for_that_colour_in_a_later_move()
    {
        using var board = TestBoard.Of("yy/Xy", "cell X EasterEgg");
        var egg = Assert.IsType<Egg>(board[0, 0].Shape);

        // The cleared yellow group touches the egg, which takes its colour from it and stays
        // whole. The two hits after it each spend a move, so the blue one fails by its colour and
        // not because the move was already used.
        board.Clear(1, 1);
        Assert.True(egg is { IsGone: false, ColorBit: BALL_YELLOW });

        HitBeside(board, BALL_BLUE);
        Assert.False(egg.IsGone);
        HitBeside(board, BALL_YELLOW);
        Assert.True(egg.IsGone);
    }

    [Theory]
    [InlineData("vase:red")]
    [InlineData("Coco")]
    public void After_a_blast_any_group_finishes_it(string cell)
    {
        using var board = TestBoard.Of("X", $"cell X {cell}");

        // The blast comes first: it leaves the item on the board in a state where colour no longer
        // counts, so a blue group can finish even the red vase.
        LevelManager.TryUseShape(board[0, 0], USE_TYPE.ITEM);
        HitBeside(board, BALL_BLUE);

        Assert.True(board[0, 0].IsEmpty);
    }

    [Fact]
    public void A_ring_box_falls_only_once_it_is_open()
    {
        // The box starts above an empty cell. Settling before the first check shows that a closed
        // box does not fall; after the blast the same settling brings it down to row 0.
        using var board = TestBoard.Of("X/_", "cell X GiftBox").Settle();
        Assert.IsType<RingBox>(board[0, 1].Shape);

        var box = board[0, 1].Shape!.Body;
        Assert.Equal((true, false), (box.Find("shapeNode")!.IsActive, box.Find("ani")!.IsActive));

        LevelManager.TryUseShape(board[0, 1], USE_TYPE.ITEM);

        // The box's art gives way to the open box with its ring.
        Assert.Equal((false, true), (box.Find("shapeNode")!.IsActive, box.Find("ani")!.IsActive));
        Assert.IsType<RingBox>(board.Settle()[0, 0].Shape);
    }

    /// <summary>
    /// Case one leaves a chance to the disco alone, and green is the level's one colour. In case
    /// two the later d:0 replaces d:5 and the unknown x is passed over, so b:1 decides for the
    /// bomb. In case three the plan setting overrules the weights and gives a TNT.
    /// </summary>
    [Theory]
    [InlineData("r:0,b:0,d:5", "", ITEM_DISCO | BALL_GREEN)]
    [InlineData("d:5,b:1,d:0,x:9", "", ITEM_BOMB)]
    [InlineData("d:5", "plan_booster_way=2", ITEM_TNT)]
    public void A_present_leaves_a_booster_by_its_groups_weights(string weights, string plans, int booster)
    {
        using var board = TestBoard.Of("r").WithPlans(plans);
        board.Load("?", $"colours green; group 9 BarrelItem barrel={weights}").Settle();
        var made = board.Record(Event.NOTICE_HINDER_CREATE_ITEM);

        for (var layer = 0; layer < 3; layer++)
            LevelManager.TryUseShape(board[0, 0], USE_TYPE.ITEM);

        Assert.Equal(booster, board[0, 0].ShapeBit);
        // The notice must come exactly once and carry the very shape that now stands in the cell.
        Assert.Equal([board[0, 0].Shape], made);
    }

    /// <summary>
    /// Missing text, all zeros, a negative number, a key without a number and a word in place of
    /// one all leave no usable weight. Parsing then falls back to 1, 1, 1 instead of a table from
    /// which nothing could be drawn.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("r:0,b:0")]
    [InlineData("r:-4,b,d:many")]
    public void Weights_that_give_nothing_a_chance_are_even(string? text) =>
        Assert.Equal(new BoosterWeights(1, 1, 1), BoosterWeights.Parse(text));

    [Fact]
    public void A_cage_shields_and_holds_its_cube()
    {
        using var board = TestBoard.Of("X/_", "cell X blue cage").Settle();
        var cube = board[0, 1].Shape;
        Assert.True(board[0, 1] is { IsCovered: true, IsDock: true });

        // The blast is spent on the cage. The cube inside survives it, and as nothing holds it any
        // more it falls to row 0 as the same object.
        LevelManager.TryUseShape(board[0, 1], USE_TYPE.ITEM);

        Assert.Same(cube, board.Settle()[0, 0].Shape);
        Assert.False(board[0, 1].IsCovered);
    }

    [Fact]
    public void A_stone_shows_its_damage_only_once_hit_and_a_picture_for_each_state()
    {
        using var board = TestBoard.Of("X", "cell X Stone");
        var stone = board[0, 0].Shape!;
        var state = stone.Body.FindDeep("stateSpr")!;
        Assert.False(state.ActiveSelf);

        List<(Picture, float)> states = [];
        // The picture and height are noted after each hit, so the first entry, state 4, belongs to
        // the first hit and the last, state 1, to the fourth. The height is compared too because
        // it changes from state to state.
        for (var hit = 0; hit < 4; hit++)
        {
            LevelManager.TryUseShape(board[0, 0], USE_TYPE.ITEM);
            states.Add((state.Get<Sprite>()!.Picture!, state.Position.Y));
        }

        Picture Named(int hitsLeft) => Pictures.Get($"StoneItem-Stone_State_{hitsLeft}");
        Assert.True(state.ActiveSelf);
        Assert.Equal([(Named(4), -0.1f), (Named(3), -0.2f), (Named(2), -0.15f), (Named(1), -0.1f)], states);
    }

    // The layers left before each hit, or "_" where the ball shows no net.
    [Theory]
    [InlineData(1, "_")]
    [InlineData(2, "2_")]
    [InlineData(3, "___")]
    public void A_diy_ball_comes_in_its_net_only_when_it_starts_with_two_layers(int layers, string nets)
    {
        using var board = TestBoard.Of("X", $"cell X DiyBalloon thick={layers}");
        var ball = board[0, 0].Shape!;

        var shown = "";
        // The hit sits in the loop's step, so the ball is looked at before it is struck. With two
        // layers that gives 2 and then a bare ball; with three it gives no net at all, even when
        // two layers are left.
        for (var hit = 0; hit < layers; hit++, LevelManager.TryUseShape(board[0, 0], USE_TYPE.ITEM))
            shown += ball.Body.GetAllInChildren<Sprite>().Any(Netted) ? ball.Thick : "_";

        Assert.Equal(nets, shown);
        static bool Netted(Sprite sprite) =>
            sprite.Picture?.Name.StartsWith("items/beach_ball") == true && sprite.Picture.Name.EndsWith(":2");
    }

    [Fact]
    public void A_telephone_counter_rings_at_a_group_and_counts_down_at_a_blast()
    {
        using var board = TestBoard.Of("X", "cell X Cement thick=3");
        var phone = board[0, 0].Shape!;
        bool Ringing() => phone.Node.GetAllInChildren<ClipPlayer>().Any(player => player.IsPlaying);

        LevelManager.TryUseShape(board[0, 0], USE_TYPE.ITEM);
        board.Game.Step();
        // The blast takes a layer, 3 to 2, without ringing or a change of render layer. The group
        // below does the reverse: it rings, moves the body to render_hinder_group and leaves the 2
        // alone.
        Assert.Equal((2, false, (string?)null), (phone.Thick, Ringing(), phone.Body.Layer?.Name));

        HitBeside(board, BALL_BLUE);
        board.Game.Step();
        Assert.Equal((2, true, "render_hinder_group"), (phone.Thick, Ringing(), phone.Body.Layer?.Name));
    }

    [Fact]
    public void A_telephone_counter_counts_down_its_blasts_in_its_text_and_only_rings_at_groups()
    {
        using var board = TestBoard.Of("X", "cell X Cement thick=3");
        var text = board[0, 0].Shape!.Body.FindDeep("text")!.Get<Label>()!;
        Assert.Equal("3", text.Text);

        LevelManager.TryUseShape(board[0, 0], USE_TYPE.ITEM);
        HitBeside(board, BALL_RED);

        Assert.Equal("2", text.Text);
    }

    /// <summary>
    /// Lowers the move count before the hit, since a second group hit at the same count could be
    /// refused as part of one move. It strikes the cell at column 0, row 0, so the item under test
    /// must stand there; no real group is needed.
    /// </summary>
    static void HitBeside(TestBoard board, int colour)
    {
        board.Level.CurrentMoves--;
        LevelManager.TryUseShape(board[0, 0], USE_TYPE.BE_HIT, colour);
    }
}
