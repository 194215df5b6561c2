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

    // A short board, whose bottom row breaks just above the bottom bar.
    const string Short = """
        moves 20
        goals red 30
        colours yellow red blue green
        | y r b g y r b g y
        | b g y r b g y r b
        | r r r g g y b y g
        """;

    // A tall board stepped at the top, with a gap in the middle, cleared across its width.
    const string Stepped = """
        moves 20
        goals red 30
        colours yellow red blue green
        | # # y r b g y # #
        | # y b g y r b g #
        | r r r r r r r r r
        | b g y r # g y b g
        | g y b g # y b g y
        | y b g y r b g y b
        | b g y b g y r b g
        | g y r g y b g y r
        | y b g y b r y b g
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

    // Late enough for every prop.
    const int PropLevel = 24;
    const int FirstLevel = 12;

    const string Props = """
        moves 25
        goals crate 18, red 40
        colours yellow red blue green
        | y r b g y r b g y
        | r b g y r b g y r
        | b g y r b g y r b
        | g y r b g y r b g
        | y r b g 2 r b g y
        | 2 2 2 2 2 2 2 2 2
        """;

    // Two boosters side by side in the middle of a full board, the left one tapped.
    static Scene Combo(string pair, float seconds) =>
        new(
            $"""
            moves 20
            goals red 30
            colours yellow red blue green
            | y r b g y r b g y
            | r b g y r b g y r
            | b g y {pair} g y r b
            | g y r b g y r b g
            | y r b g y r b g y
            """,
            game => game.TapCell(3, 2),
            seconds
        );

    /// <summary>A film's game, what sets it off, and how long to watch.</summary>
    public sealed record Scene(Func<TestGame> Begin, Func<TestGame, TestGame> Act, float Seconds)
    {
        public Scene(string source, Func<TestGame, TestGame> act, float seconds, int level = 0)
            : this(() => Start(source, level), act, seconds) { }
    }

    public static readonly Dictionary<string, Scene> Scenes = new()
    {
        ["cubes"] = new(Cubes, game => game.TapCell(0, 5), 1.6f),
        ["cubes-all"] = new(Cubes, game => game.TapCell(2, 5).TapCell(4, 1).TapCell(6, 3), 1.6f),
        ["refill"] = new(Short, game => game.TapCell(0, 0), 1.6f),
        ["refill-stepped"] = new(Stepped, game => game.TapCell(0, 6), 1.6f),
        ["rocket"] = new(Boosters, game => game.TapCell(2, 2), 1),
        ["bomb"] = new(Boosters, game => game.TapCell(6, 2), 1),
        ["disco"] = new(Boosters, game => game.TapCell(4, 4), 3.2f),
        ["make"] = new(
            Boosters.Replace("| y r b g y r b g y\n", "| y y y y y y y y y\n"),
            game => game.TapCell(0, 5),
            1
        ),
        ["rocket-rocket"] = Combo("H V", 1.2f),
        ["bomb-rocket"] = Combo("* H", 2.4f),
        ["bomb-bomb"] = Combo("* *", 1.6f),
        ["disco-rocket"] = Combo("@ H", 4),
        ["disco-bomb"] = Combo("@ *", 4),
        ["disco-disco"] = Combo("@ @", 4.4f),
        ["collectors"] = new(CollectorsPage.Source, game => game.TapCell(0, 0), 7),
        ["items"] = new(Items, game => game.TapCell(0, 2), 1.6f),
        ["items-again"] = new(Items, game => game.TapCell(0, 2).Settle().TapCell(0, 4), 1.6f),
        ["large"] = new(Large, game => game.TapCell(2, 2), 1.6f),
        ["end"] = new(Last, game => game.TapCell(0, 2), 6),
        ["hammer"] = new(Props, game => game.Tap("hammer").Wait(0.6).TapCell(4, 1), 2, PropLevel),
        ["glove"] = new(Props, game => game.Tap("glove").Wait(0.6).TapCell(4, 1), 2.4f, PropLevel),
        ["anvil"] = new(Props, game => game.Tap("anvil").Wait(0.6).TapCell(4, 1), 2, PropLevel),
        ["gains"] = new(Lobby, game => Gain(game, VkConst.PROP_ID.COIN, 250, VkConst.PROP_ID.HEART, 3), 1.5f),
        ["diamonds"] = new(Lobby, game => game.WinLevelAndReturn(), 3),
        ["boosters"] = new(Lobby, game => Gain(game, VkConst.PROP_ID.ROCKET_FREE, 2, VkConst.PROP_ID.HAMMER, 2), 2),
        ["shuffle"] = new(Props, game => game.Tap("shuffle").Wait(0.6).TapCell(4, 3), 2, PropLevel),
    };

    static TestGame Lobby() => TestGame.InLobby(level: 124, coins: 12_480, lives: 3).RunUntilIdle();

    // Gives pairs of a prop and a count at once, as a reward does.
    static TestGame Gain(TestGame game, params int[] gains)
    {
        foreach (var pair in gains.Chunk(2))
            PropHelper.ChangePropCount(pair[0], pair[1]);
        return game.Step();
    }

    static TestGame Start(string source, int level)
    {
        if (level == 0)
            return TestGame.InLevel(source).Settle();

        // A first level takes the props' first gifts and lessons out of the way.
        var game = TestGame.WithModels().EnterLevel(source, FirstLevel).PassBanner();
        game.WithPlans("plan_fireworks_type=0");
        foreach (var prop in LevelProp.All)
            PropHelper.ChangePropCount(prop.Id, 3);
        return game.EnterLevel(source, level).PassBanner().Settle();
    }
}
