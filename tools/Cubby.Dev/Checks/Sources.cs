using System.Text.RegularExpressions;

namespace Cubby.Dev;

/// <summary>The repository's own files, for the checks that look for names in code.</summary>
static class Sources
{
    static readonly Lazy<(string File, string Text)[]> Code = new(() =>
        [
            .. Directory
                .EnumerateFiles(Path.Combine(Root, "src"), "*.cs", SearchOption.AllDirectories)
                .Where(file => file.Contains("Cubby.Game") || file.Contains("Cubby.Device"))
                .Select(file => (Path.GetRelativePath(Root, file), File.ReadAllText(file))),
        ]
    );

    /// <summary>The repository's top folder, two above the packed content.</summary>
    public static string Root => Path.GetFullPath(Path.Combine(Content.Folder, "..", ".."));

    /// <summary>What a pattern's first group captures in the game's and the device's code, with the file it is in.</summary>
    public static IEnumerable<(string Name, string File)> Matches(string pattern)
    {
        var regex = new Regex(pattern, RegexOptions.Compiled);
        return Code.Value.SelectMany(source =>
            regex.Matches(source.Text).Select(match => (match.Groups[1].Value, source.File))
        );
    }
}
