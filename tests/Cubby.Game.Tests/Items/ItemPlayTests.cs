namespace Cubby.Game.Tests;

/// <summary>
/// Random taps, also while cubes fall, on a board of boosters and one kind of item: alone, or with a second kind that
/// changes from game to game.
/// </summary>
public sealed class ItemPlayTests
{
    const int Moves = 25;
    const int LongestPauseFrames = 40;
    const int MostBlasts = 12;

    const string Rows = "......./.H..Z../...@*../Z.#...V/..X.*../.@..X../X..H..Z";

    // With room for large items: x and z are covered by one of two cells a side, and with v and w by one of three.
    const string RoomyRows = "........./.H...www./vvv@.zzw./xxv.*Zzw./Xxv.#...V/...@.*.../...H.....";
    const string Colours = "colours yellow red blue green";

    // ITEM_GAMES=200 makes a soak of it.
    static readonly int Games = int.Parse(Environment.GetEnvironmentVariable("ITEM_GAMES") ?? "15");

    static readonly (string Cell, string Goal)[] Kinds =
    [
        .. ItemKindTests.Kinds.Cast<object[]>().Select(row => ((string)row[0], (string)row[1])),
    ];

    public static IEnumerable<object[]> Cells =>
        Kinds.SelectMany(kind => new[] { true, false }.Select(alone => new object[] { kind.Cell, kind.Goal, alone }));

    [Theory]
    [MemberData(nameof(Cells))]
    public void Every_game_comes_to_rest_and_some_reach_the_goal(string cell, string goal, bool alone)
    {
        using var board = TestBoard.Of("r");
        var wins = 0;
        for (var seed = 0; seed < Games; seed++)
        {
            Rng.Game.Seed(seed);
            var other = alone ? cell : Rng.Game.Pick(Kinds).Cell;
            var plan = seed % 3 + 1;
            board.WithPlans(
                $"plan_mix={plan} plan_rb={plan} rocket_dir={plan} plan_booster_way={(seed % 5 == 4 ? 2 : 1)}"
            );
            var (rows, pieces) = BoardFor(ItemKindTests.SideOf(cell), ItemKindTests.SideOf(other));
            var goals = goal.Length > 0 ? $"{goal} {pieces}, blue 999" : "blue 999";
            board.Load(rows, $"moves {Moves}; goals {goals}; {Colours}; cell X {cell}; cell Z {other}");

            Play(board, new Rng(seed));

            Assert.All(LevelManager.Slots, slot => Assert.True(IsAtRest(slot), $"Seed {seed} holds {slot.Pos}"));
            wins += Finish(board) ? 1 : 0;
        }
        Assert.True(wins > 0 || goal.Length == 0, "No game reached the goal.");
    }

    static bool HasWon(TestBoard board) =>
        board.Goals.GetRemainGoalCount() == board.Goals.GetGoalCount(GoalType.SolidColor3);

    /// <summary>
    /// Blasts the items of the goals still open, so that a game that random taps left short of its goal shows whether the
    /// goal is still in reach. Kinds that no blast removes keep what the taps made of them.
    /// </summary>
    static bool Finish(TestBoard board)
    {
        for (var blast = 0; blast < MostBlasts && !HasWon(board); blast++)
            foreach (
                var slot in LevelManager.Slots.Where(slot => IsOpenGoal(board, slot.LockNode ?? slot.Shape)).ToArray()
            )
            {
                LevelManager.TryUseShape(slot, new Hit(Const.USE_TYPE.ITEM, Const.ITEM_BOMB));
                board.Settle();
            }
        return HasWon(board);
    }

    static bool IsOpenGoal(TestBoard board, Shape? item) =>
        item?.GetGoalType() is { } type && type != GoalType.SolidColor3 && board.Goals.GetGoalCount(type) > 0;

    static (string Rows, int Pieces) BoardFor(int side, int otherSide)
    {
        if (side == 1 && otherSide == 1)
            return (Rows, 3);
        return (string.Concat(RoomyRows.Select(Fill)), 1);

        char Fill(char mark) =>
            mark switch
            {
                'x' => side > 1 ? '+' : '.',
                'v' => side > 2 ? '+' : '.',
                'z' => otherSide > 1 ? '+' : '.',
                'w' => otherSide > 2 ? '+' : '.',
                _ => mark,
            };
    }

    static bool IsAtRest(Slot slot) =>
        slot is { CanFallIn: true, IsUsing: false, LockUsing: false, IsChoose: false, Shape: null or { CanUse: true } };

    static void Play(TestBoard board, Rng player)
    {
        for (var tap = 0; tap < Moves; tap++)
        {
            board.Game.Step(player.Range(1, LongestPauseFrames));
            var slots = LevelManager.Slots.Where(CanTap).ToArray();
            if (slots.Length == 0)
                continue;
            var slot = player.Pick(slots);

            // The scene blocks taps until a booster, or the making of one, is done.
            if (slot.IsNormalItem)
                board.Fire(slot.X, slot.Y).Settle();
            else if (slot.Shape is { GroupType: > 0 })
                board.Merge(slot.X, slot.Y).Settle();
            else
                board.Clear(slot.X, slot.Y);
        }
        // Jelly goes on growing for a moment after the board is at rest.
        board.Settle().Game.Wait(1);
        board.Game.Wait(1);
        board.Settle();
    }

    static bool CanTap(Slot slot) =>
        slot is { IsDock: false, Shape: { IsFalling: false } shape }
        && (shape.GroupType <= 0 || !FallManager.IsBusy())
        && (shape.IsNormalItem ? !FallManager.IsBusy() : LevelManager.GetGroupBySlot(slot).Count > 0);
}
