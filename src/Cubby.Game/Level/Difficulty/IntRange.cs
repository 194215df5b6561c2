namespace Cubby.Levels;

/// <summary>The whole numbers between two bounds, both included.</summary>
readonly record struct IntRange(int Min, int Max)
{
    /// <summary>Null when the text does not start with two numbers.</summary>
    public static IntRange? Parse(string text, char separator) =>
        text.Split(separator) is [var first, var second, ..]
        && int.TryParse(first, out var min)
        && int.TryParse(second, out var max)
            ? new(min, max)
            : null;

    public bool Contains(int value) => value >= Min && value <= Max;

    /// <summary>How many whole numbers it holds.</summary>
    public long Count => Math.Max(0, (long)Max - Min + 1);
}
