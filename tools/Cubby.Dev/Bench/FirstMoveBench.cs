namespace Cubby.Dev;

/// <summary>
/// The first move of a level of crates, wooden and red, in its real scene, stepped and drawn in software: its slowest frames, and the
/// pools built while it plays, which are none when the preload has made all that the move needs, the breaks that
/// play in a tone of their own among them.
/// </summary>
sealed class FirstMoveBench : IBench
{
    const int Frames = 180;

    const string Source = """
        goals crate 18
        colours yellow red blue green
        | 1 1 1 1 1 1 1 1 1
        | 2 2 2 1 1 1 2 2 2
        | y b g r r g b y g
        | b g y R g y g b y
        | g y b g y b y g b
        """;

    public string Run()
    {
        using var game = TestGame.InLevel(Source);
        using var screen = new SoftwareScreen();
        var samples = new Samples();
        // The board's own first picture is not the move's.
        screen.Draw(game.Step().Stage);
        var pools = PathPool.Instance.Count;
        game.TapCell(3, 2);
        for (var frame = 0; frame < Frames; frame++)
            samples.Time(() => screen.Draw(game.Step().Stage));
        var built = PathPool.Instance.Count - pools;
        return $"{built} pools built in the move, 99th percentile {samples.Percentile(99):0.0} ms (slowest {samples.Percentile(100):0.0})";
    }
}
