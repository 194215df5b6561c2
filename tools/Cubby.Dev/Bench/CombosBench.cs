/*
 * Fires each pair at the middle of a freshly loaded board and times the frames that follow, so
 * that a pair's figure covers 3 rounds of 480 frames, 1,440 in all.
 */
namespace Cubby.Dev;

/// <summary>The frames of each combination of boosters on a full board, stepped and drawn in software.</summary>
sealed class CombosBench : IBench
{
    const int Frames = 480;
    const int Rounds = 3;

    static readonly string[] Pairs = ["HV", "*H", "**", "@H", "@*", "@@"];

    public string Run()
    {
        using var board = TestBoard.Of("r");
        using var screen = new SoftwareScreen();
        var half = Enumerable.Repeat(".........", 4).ToArray();
        return "99th percentile: " + string.Join(", ", Pairs.Select(pair => $"{pair} {Measure(pair):0.0} ms"));

        double Measure(string pair)
        {
            var samples = new Samples();
            for (var round = 0; round < Rounds; round++)
            {
                // Four rows, the pair's row and four more make nine; the pair's first booster
                // stands at (4, 4), where Fire strikes.
                board.Load(
                    string.Join('/', [.. half, $"....{pair}...", .. half]),
                    "colours yellow red blue green; goals red 99"
                );
                // Draws the new board once untimed, to keep its first picture out of the samples.
                Frame();
                board.Fire(4, 4);
                for (var frame = 0; frame < Frames; frame++)
                    samples.Time(Frame);
            }
            return samples.Percentile(99);
        }

        void Frame() => screen.Draw(board.Game.Step().Stage);
    }
}
