using static Cubby.Levels.Const;

namespace Cubby.Game.Tests;

/// <summary>An item takes one hit from the groups beside it in each move, whatever the moves left say.</summary>
public sealed class MoveStampTests
{
    // Each gate that stamps a move: the plain one, the strict one, the plane box's and the producers', on each kind that has one.
    public static TheoryData<string, string> Stamped =>
        new()
        {
            { "CrateLayer2", "" },
            { "DiyBalloon thick=3", "" },
            { "PenguinItem", "" },
            { "WashMachine", "" },
            { "tube:red", "" },
            { "FlyPlane thick=2", "" },
            { "Fish1", "goals bubble 5" },
            { "BalloonGenerator1", "goals balloon 5" },
            { "LightBulb", "" },
            { "MoleItem", "" },
            { "Honey", "" },
            { "HanoiItem", "" },
            { "soda:red", "" },
            { "Dolls hinder=Bomb thick=3 count=1", "" },
            { "EasterEgg", "" },
            { "GiftBox", "" },
            { "BarrelItem", "" },
            { "green diycage=3", "" },
            { "MagicHat", "goals carrot 5" },
        };

    [Theory]
    [MemberData(nameof(Stamped))]
    public void Two_groups_in_one_move_count_once_and_added_moves_open_the_next(string cell, string goals)
    {
        using var board = TestBoard.Of("r", "");
        Load(board, cell, goals, moves: 10);
        var item = Item(board);

        board.SpendMove();
        Assert.True(TakesHit(board, item));
        Assert.False(TakesHit(board, item));

        // Bought moves bring the count back to the one that the item was stamped with.
        board.Level.CurrentMoves++;
        board.SpendMove();
        Assert.True(TakesHit(board, item));
    }

    [Theory]
    [MemberData(nameof(Stamped))]
    public void An_item_untouched_until_the_last_move_takes_its_hit(string cell, string goals)
    {
        using var board = TestBoard.Of("r", "");
        Load(board, cell, goals, moves: 1);

        board.SpendMove();

        Assert.Equal(0, board.Level.CurrentMoves);
        Assert.True(TakesHit(board, Item(board)));
    }

    // An oyster is stamped by the end of a move, not by the hit: it opens, stays open over that end, and a blast in the
    // next move takes it, although bought moves have brought the count back to the one of its stamp.
    [Fact]
    public void An_oyster_stamped_at_a_moves_end_opens_to_the_next_move_after_bought_moves()
    {
        using var board = TestBoard.Of("r", "");
        Load(board, "Oyster", "", moves: 10);
        var oyster = Item(board);

        board.SpendMove();
        Assert.True(TakesHit(board, oyster));
        EndMove();

        Assert.Equal(1, oyster.GetCurrentState());

        board.Level.CurrentMoves++;
        board.SpendMove();
        Assert.True(TakesHit(board, oyster));
        Assert.True(oyster.IsGone);

        static void EndMove() => EventManager.Instance.DispatchNotice(Event.NOTICE_AWARE_SWITCH_STATE);
    }

    // Cubes above it leave a fish cells to blow its bubbles into.
    static void Load(TestBoard board, string cell, string goals, int moves) =>
        board
            .Load(
                string.Concat(Enumerable.Repeat(new string('b', ItemKindTests.SideOf(cell)) + "/", 3))
                    + ItemKindTests.SquareOf(cell),
                $"moves {moves}; {goals}; colours red blue green; cell X {cell}"
            )
            .Game.Step();

    static Shape Item(TestBoard board) => (board[0, 0].LockNode ?? board[0, 0].Shape)!;

    static bool TakesHit(TestBoard board, Shape item)
    {
        var before = Mark(item);
        LevelManager.TryUseShape(board[0, 0], USE_TYPE.BE_HIT, BALL_RED);
        board.Settle();
        return Mark(item) != before;
    }

    static (bool, int, int, int) Mark(Shape item) => (item.IsGone, item.Thick, item.GetCurrentState(), item.GetThink());
}
