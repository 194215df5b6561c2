namespace Cubby.Device;

/// <summary>
/// The player's log: errors and crashes only, in a small file with one older copy beside it. A verbose run keeps every
/// line, and prints it too.
/// </summary>
sealed class LogFile(string path, bool verbose)
{
    // A whole server reply can be hundreds of kilobytes; cut, it no longer pushes every other line out of the file.
    const int MostCharactersFiled = 8000;

    readonly RotatingFile file = new(path, maxBytes: 256 * 1024);

    public void Write(LogLevel level, string text)
    {
        if (!verbose && level != LogLevel.Error)
            return;
        var line = $"{DateTimeOffset.Now:yyyy-MM-dd HH:mm:ss.fff} {level}: {text}";
        if (verbose)
            Console.WriteLine(line);
        file.AppendLine(Shortened(line));
    }

    static string Shortened(string line) =>
        line.Length <= MostCharactersFiled
            ? line
            : $"{line[..MostCharactersFiled]}... ({line.Length - MostCharactersFiled} more characters)";
}
