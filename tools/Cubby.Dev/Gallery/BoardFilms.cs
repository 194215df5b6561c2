namespace Cubby.Dev;

/// <summary>
/// Moments of a level, each set off by a tap, to be filmed frame by frame in the real scene: blasts, boosters, items
/// losing a layer, flights to the goals, props and the end.
/// </summary>
static class BoardFilms
{
    const string Cubes = """
        moves 20
        goals red 30, yellow 30, blue 30
        colours yellow red blue green purple orange
        | y y r r b b g g p
        | y y r r b b g g p
        | o o p p y y r r b
        | o o p p y y r r b
        | g g b b o o p p y
        | g g b b o o p p y
        """;

    const string Boosters = """
        moves 20
        goals red 30
        colours yellow red blue green
        | y r b g y r b g y
        | r b g y @ b g y r
        | b g y r b g y r b
        | g y H g y r * b g
        | y r b g y r b g y
        | r b g y r b g y r
        """;

    const string Items = """
        moves 20
        goals crate 9, colorballoon 2, honey 2, easteregg 2, metalcrate 1
        colours yellow red blue green
        cell a balloon:red
        cell c Honey
        cell d EasterEgg
        cell e Cement thick=3
        cell f green cage
        cell h blue bubble
        cell i MetalCrate
        | y y y y y y y y y
        | 1 2 3 a c d e f h
        | r r r r r r r r r
        | i 1 2 3 a c d e f
        | y y y y y y y y y
        """;

    const string Large = """
        moves 20
        goals giantpinata 1, soda 4, red 20
        colours yellow red blue green
        cell X GiantPinata
        cell Y Soda4
        cell Z tube:red
        | r r r r r r r r r
        | X + r Y + r Z + +
        | + + r + + r r r r
        | r r r r r r r r r
        """;

    const string Last = """
        moves 3
        goals red 2
        colours yellow blue green
        | r r y b g y b g y
        | y b g y b g y b g
        | H * @ g y b g y b
        """;

    /// <summary>A film's level, what sets it off, and how long to watch.</summary>
    public sealed record Scene(string Source, Func<TestGame, TestGame> Act, float Seconds);

    public static readonly Dictionary<string, Scene> Scenes = new()
    {
        ["cubes"] = new(Cubes, game => game.TapCell(0, 5), 1.6f),
        ["cubes-all"] = new(Cubes, game => game.TapCell(2, 5).TapCell(4, 1).TapCell(6, 3), 1.6f),
        ["rocket"] = new(Boosters, game => game.TapCell(2, 2), 1),
        ["bomb"] = new(Boosters, game => game.TapCell(6, 2), 1),
        ["disco"] = new(Boosters, game => game.TapCell(4, 4), 3.2f),
        ["make"] = new(
            Boosters.Replace("| y r b g y r b g y\n", "| y y y y y y y y y\n"),
            game => game.TapCell(0, 5),
            1
        ),
        ["items"] = new(Items, game => game.TapCell(0, 2), 1.6f),
        ["items-again"] = new(Items, game => game.TapCell(0, 2).Settle().TapCell(0, 4), 1.6f),
        ["large"] = new(Large, game => game.TapCell(2, 2), 1.6f),
        ["end"] = new(Last, game => game.TapCell(0, 2), 6),
    };

    public static TestGame Start(Scene scene) => TestGame.InLevel(scene.Source).Settle();
}
