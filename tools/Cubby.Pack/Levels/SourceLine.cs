using System.Globalization;

namespace Cubby.Pack;

/// <summary>A line of a level source, which reads its own values and knows where to say that one is wrong.</summary>
sealed record SourceLine(string File, int Number, string Text)
{
    public string Place => $"{File}({Number})";
    public string Keyword => Text.StartsWith('|') ? "|" : Text.Split(' ', '\t')[0];
    public string Rest => Text[Keyword.Length..].Trim();

    /// <summary>The words after the keyword.</summary>
    public string[] Words => Rest.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The lines of a text that say anything, without their comments.</summary>
    public static IEnumerable<SourceLine> AllOf(string text, string file) =>
        text.Split('\n')
            .Select((line, index) => new SourceLine(file, index + 1, line.Split("//")[0].Trim()))
            .Where(line => line.Text.Length > 0);

    /// <summary>"key=value" as its two halves; a bare word has an empty value.</summary>
    public static (string Key, string Value) Option(string word) =>
        word.Split('=', 2) is [var key, var value] ? (key, value) : (word, "");

    public InvalidDataException Error(string problem) => new($"{Place}: {problem}");

    public int Integer(string word) =>
        int.TryParse(word, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Error($"\"{word}\" is no whole number");

    public double Real(string word) =>
        double.TryParse(word, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Error($"\"{word}\" is no number");

    public (string First, string Second) Pair(string word) =>
        word.Split(',') is [var first, var second]
            ? (first, second)
            : throw Error($"\"{word}\" is no pair such as 3,4");

    /// <summary>The position of a word among those allowed.</summary>
    public int Choice(string word, params string[] allowed) =>
        Array.IndexOf(allowed, word) is >= 0 and var index
            ? index
            : throw Error($"\"{word}\" is none of: {string.Join(", ", allowed)}");
}
