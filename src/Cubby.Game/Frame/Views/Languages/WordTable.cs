namespace Cubby.Frame;

/// <summary>A key with its text in each language, and the file that it stands in.</summary>
sealed record WordRow(string Key, string[] Texts, string File);

/// <summary>
/// All files of content/words: a row for each key, "key | English | German | Japanese". The packer writes each
/// language's own table from them; the checks and tests read them side by side.
/// </summary>
static class WordTable
{
    static readonly Lazy<Dictionary<string, WordRow>> Table = new(() =>
        Read().DistinctBy(row => row.Key).ToDictionary(row => row.Key)
    );

    public static IReadOnlyDictionary<string, WordRow> Rows => Table.Value;

    public static IEnumerable<WordRow> Read() =>
        Content.List("words/").SelectMany(file => Parse(Content.ReadText(file) ?? "", file));

    /// <summary>The rows of one file's text.</summary>
    public static IEnumerable<WordRow> Parse(string text, string file) =>
        from line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        where !line.StartsWith('#')
        select ParseLine(line, file);

    // Cells are trimmed, so a space that must stay at either end is written \s. A line may end at \b, which stands between
    // two phrases of a language written without spaces, and at \-, which shows as a hyphen only where a line ends there.
    static WordRow ParseLine(string line, string file) =>
        line.Split('|', StringSplitOptions.TrimEntries) is [var key, .. var texts]
        && texts.Length == LanguageManager.Languages.Length
            ? new(key, [.. texts.Select(Unescape)], file)
            : throw new InvalidDataException($"{file}: '{line}' is not a key and three texts.");

    static string Unescape(string text) =>
        text.Replace(@"\n", "\n").Replace(@"\s", " ").Replace(@"\b", "\u200b").Replace(@"\-", "\u00ad");
}
