using System.Buffers;

namespace Cubby.Server;

/// <summary>Checks texts that other players would see, against the same list as the game.</summary>
sealed class BannedWords(DataFiles files) : IService
{
    readonly Lazy<SearchValues<string>> words = new(() =>
        SearchValues.Create(
            (files.ReadText("configs/SensitiveWords.txt") ?? "").Split(
                ['\n', '\r'],
                StringSplitOptions.RemoveEmptyEntries
            ),
            StringComparison.Ordinal
        )
    );

    public bool AreIn(string text) => text.AsSpan().ContainsAny(words.Value);
}
