using System.Text.RegularExpressions;

namespace Cubby.Dev;

/// <summary>
/// Prints each tap and drag of a headless game, with the game seconds since the one before, and the lines of its log that mark the way between them, so that the
/// same inputs can be given to the real window in step with its own log.
/// </summary>
sealed partial class Waymarks
{
    readonly TestGame game;
    int seen;
    long lastInput;

    Waymarks(TestGame game) => (this.game, lastInput) = (game, game.Frames);

    public static Waymarks Follow(TestGame game)
    {
        var marks = new Waymarks(game);
        game.Feeding += marks.Print;
        return marks;
    }

    /// <summary>Prints the waymarks since the last input.</summary>
    public void Flush() => Print(null);

    [GeneratedRegex(
        @"^Info: (Clicks .+|Taps cell .+|Shows .+|The board rests .+|.+ is uncovered\.|The finish show .+)$"
    )]
    private static partial Regex Waymark();

    void Print(string? input)
    {
        var lines = game.LogLines;
        foreach (var line in lines.Skip(seen).Where(line => Waymark().IsMatch(line)))
            Console.WriteLine($"mark {line["Info: ".Length..]}");
        seen = lines.Count;
        if (input is null)
            return;
        // The game seconds since the last input, which a player who is quicker must wait out.
        var seconds = (double)(game.Frames - lastInput) / Clock.FramesPerSecond;
        Console.WriteLine(FormattableString.Invariant($"{input} {seconds:0.00}"));
        lastInput = game.Frames;
    }
}
