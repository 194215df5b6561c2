using System.Buffers;

namespace Cubby.Server;

/// <summary>Checks texts that other players would see, against the same list as the game, however they are written.</summary>
sealed class BannedWords(DataFiles files) : IService
{
    readonly Lazy<SearchValues<string>> words = new(() =>
        SearchValues.Create(
            [
                .. (files.ReadText("configs/SensitiveWords.txt") ?? "")
                    .Split(['\n', '\r'], StringSplitOptions.RemoveEmptyEntries)
                    .Select(PublicText.Folded)
                    .Where(word => word != "")
                    .Distinct(),
            ],
            StringComparison.Ordinal
        )
    );

    public bool AreIn(string text) => PublicText.Folded(text).AsSpan().ContainsAny(words.Value);

    /// <summary>
    /// A text of up to the length given, trimmed, for others to read; refused with the codes of <see cref="PublicText"/>
    /// when it hides characters or holds a banned word.
    /// </summary>
    public string Checked(Args args, string name, int maxLength, bool isMessage = false)
    {
        var text = PublicText.Checked(args.Text(name, maxLength), name, isMessage);
        return AreIn(text) ? throw new Refusal(PublicText.Unfriendly, $"\"{name}\" has unfriendly words.") : text;
    }
}
