using System.Globalization;

namespace Cubby.Tools;

/// <summary>The words after a console command. Reading a missing or malformed one throws a <see cref="FormatException"/>.</summary>
sealed class GmArgs(string[] words)
{
    public int Count => words.Length;

    public string[] All => words;

    public string? At(int index) => words.ElementAtOrDefault(index);

    public string Word(int index) => At(index) ?? throw new FormatException($"Argument {index + 1} is missing.");

    public int Int(int index) =>
        TryInt(index) ?? throw new FormatException($"Argument {index + 1} must be a whole number.");

    public int IntOrNought(int index) => index < Count ? Int(index) : 0;

    public int? TryInt(int index) =>
        int.TryParse(At(index), CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>The numbers at the start, up to the first word that is none.</summary>
    public float[] Numbers() =>
        [
            .. words
                .Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : float.NaN)
                .TakeWhile(float.IsFinite),
        ];
}
