namespace Cubby.Game.Tests;

/// <summary>Random taps in the level scene, among the items that stop the board or the taps for a while.</summary>
public sealed class ItemSceneTests
{
    const string Board = "| .D.....; | +..Z...; | A...*..; | ...X.WW; | C....WW; | ..H.E+.; | .......";
    const string Legend =
        "moves 14; goals duck 1, crate 9; colours yellow red blue; "
        + "cell A blaster:red:down capacity=6; cell E blaster:yellow:left capacity=8; "
        + "cell C SharkItem capacity=7 matchType=blue direction=right; cell W group1 wall=a capacity=5 matchType=red";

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

    public static TheoryData<int> Seeds => [.. Enumerable.Range(0, Games)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Every_game_is_played_to_its_last_move_and_judged(int seed)
    {
        var player = new Rng(seed);
        using var game = TestGame.WithModels();
        Rng.Game.Seed(seed);
        game.EnterLevel($"{Legend}; cell X {Guests[seed % Guests.Length]}; cell Z {player.Pick(Guests)}; {Board}");

        for (var tap = 0; tap < 2000 && !ViewFactory.Instance.OpenWindows.Any(); tap++)
        {
            var slot = player.Pick(LevelManager.Slots);
            game.TapCell(slot.X, slot.Y).Step(player.Range(1, 20));
        }

        Assert.True(game.Scene.MoveCount == 0 && ViewFactory.Instance.OpenWindows.Any(), game.BoardText());
        game.Wait(6);
        Assert.False(FallManager.IsBusy() || LevelManager.IsUsingItem());
        Assert.All(
            LevelManager.Slots,
            slot => Assert.Equal(slot.Node.Position, (slot.Shape?.Node ?? slot.Node).Position)
        );
    }
}
