using System.Buffers;

namespace Cubby.Frame;

/// <summary>Finds banned words in texts that other players would see. Case matters; word boundaries don't.</summary>
static class FilterSensitiveWords
{
    static SearchValues<string>? words;

    public static void Init()
    {
        var list = ResourceManager.LoadText("Configs/SensitiveWords") ?? "";
        words = SearchValues.Create(
            list.Split(['\n', '\r'], StringSplitOptions.RemoveEmptyEntries),
            StringComparison.Ordinal
        );
    }

    /// <summary>Always false before <see cref="Init"/>.</summary>
    public static bool IsContainSensitiveWords(string? text) => words is not null && text.AsSpan().ContainsAny(words);
}
