namespace Cubby.Game.Tests;

/// <summary>Random taps in the level scene, among the items that stop the board or the taps for a while.</summary>
public sealed class ItemSceneTests
{
    const string Board = "| .D.....; | +..Z...; | A...*..; | ...X.WW; | C....WW; | ..H.E+.; | .......";

    // x is covered by an item of two cells a side, and with v by one of three.
    const string RoomyBoard =
        "| .D.......; | +....Z...; | A..vvv.*.; | ...xxv.WW; | C..Xxv.WW; | ..H...E+.; | .........";

    // Jelly in every corner, which can shut the refill out: the level must still end.
    const string Corners = "| JJ...JJ; | JP...PJ; | ..A....; | .......; | .......; | JP...PJ; | JJ...JJ";

    const string Collectors =
        "colours yellow red blue; cell A blaster:red:down capacity=6; cell E blaster:yellow:left capacity=8; "
        + "cell C SharkItem capacity=7 matchType=blue direction=right; cell W group1 wall=a capacity=5 matchType=red";
    const string Legend = "moves 14; goals duck 1, crate 9; " + Collectors;

    // ITEM_GAMES=200 makes a soak of it.
    static readonly int Games = int.Parse(Environment.GetEnvironmentVariable("ITEM_GAMES") ?? "11");

    static readonly string[] Guests =
    [
        "PaperPlane thick=3",
        "FlyPlane thick=2",
        "UfoItem",
        "Jelly",
        "Duck2 cage",
        "blue bubble",
        "Soap",
        "Fish2",
        "Stone",
        "BirdHouse",
        "Dolls hinder=Bomb count=2 dock=0",
    ];

    static readonly (string Cell, string Goal, int Side)[] LargeGuests =
    [
        ("GiantDuck", "giantduck", 2),
        ("GiantPinata", "giantpinata", 2),
        ("Soda5", "soda", 2),
        ("soda:red", "soda", 2),
        ("CanToss", "can", 2),
        ("DiyShop thick=3", "diyshop", 2),
        ("WashMachine", "washer", 2),
        ("tube:red", "tube", 3),
    ];

    public static TheoryData<int> Seeds => [.. Enumerable.Range(0, Games)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Every_game_is_played_to_its_last_move_and_judged(int seed)
    {
        var player = new Rng(seed);
        var guest = Guests[seed % Guests.Length];
        Play(
            seed,
            player,
            $"{Legend}; cell X {guest}; cell Z {player.Pick(Guests)}; {Board}",
            game => Assert.True(game.Scene.MoveCount == 0 || game.IsOpen<GameFailedWindow>(), game.BoardText())
        );
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Every_game_among_large_items_is_judged(int seed)
    {
        var player = new Rng(seed);
        var (cell, goal, side) = LargeGuests[seed % LargeGuests.Length];
        var rows = RoomyBoard.Replace('x', '+').Replace('v', side > 2 ? '+' : '.');
        var level = $"moves 14; goals {goal} 1, duck 1; {Collectors}; cell X {cell}; cell Z {player.Pick(Guests)}";
        Play(seed, player, $"{level}; {rows}");
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Every_game_that_jelly_can_overgrow_is_judged(int seed)
    {
        var player = new Rng(seed);
        var level = $"moves 40; goals pinata 4, blue 99; {Collectors}; cell P Pinata";
        Play(seed, player, $"{level}; {Corners}");
    }

    /// <summary>Taps at random until the level is decided, and checks that nothing is left holding the board.</summary>
    static void Play(int seed, Rng player, string level, Action<TestGame>? judge = null)
    {
        using var game = TestGame.WithModels();
        Rng.Game.Seed(seed);
        game.EnterLevel(level);

        for (var tap = 0; tap < 2000 && !ViewFactory.Instance.OpenWindows.Any(); tap++)
        {
            var slot = player.Pick(LevelManager.Slots);
            game.TapCell(slot.X, slot.Y).Step(player.Range(1, 20));
        }

        Assert.True(ViewFactory.Instance.OpenWindows.Any(), game.BoardText());
        judge?.Invoke(game);
        // A won level's board stays stopped under its windows, with its last bombs.
        if (game.Scene.IsWin || game.IsOpen<GameSuccessDanceWindow>())
            return;
        game.Wait(6);
        Assert.False(FallManager.IsBusy() || LevelManager.IsUsingItem(), game.BoardText());
        Assert.All(
            LevelManager.Slots,
            slot => Assert.Equal(slot.Node.Position, (slot.Shape?.Node ?? slot.Node).Position)
        );
    }
}
