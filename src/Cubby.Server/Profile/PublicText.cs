using System.Buffers;
using System.Globalization;
using System.Text;

namespace Cubby.Server;

/// <summary>
/// Texts that other players see: names, team names, summaries and chat. None may hide characters or turn the text around,
/// and banned words are found however they are written.
/// </summary>
static class PublicText
{
    /// <summary>The code of a text that holds a banned word. The game shows its tip for unfriendly words.</summary>
    public const int Unfriendly = 400101;

    /// <summary>The code of a text with characters that can't be seen or that change how others are shown.</summary>
    public const int Unseen = 400102;

    // Letters that look like others and are not told from them in a name: Cyrillic and Greek ones that look Latin.
    static readonly Dictionary<char, char> LookAlikes = new()
    {
        ['а'] = 'a',
        ['в'] = 'b',
        ['е'] = 'e',
        ['ё'] = 'e',
        ['к'] = 'k',
        ['м'] = 'm',
        ['н'] = 'h',
        ['о'] = 'o',
        ['р'] = 'p',
        ['с'] = 'c',
        ['т'] = 't',
        ['у'] = 'y',
        ['х'] = 'x',
        ['і'] = 'i',
        ['ї'] = 'i',
        ['ј'] = 'j',
        ['ѕ'] = 's',
        ['ԁ'] = 'd',
        ['ԛ'] = 'q',
        ['ԝ'] = 'w',
        ['α'] = 'a',
        ['β'] = 'b',
        ['ε'] = 'e',
        ['η'] = 'n',
        ['ι'] = 'i',
        ['κ'] = 'k',
        ['ν'] = 'v',
        ['ο'] = 'o',
        ['ρ'] = 'p',
        ['τ'] = 't',
        ['υ'] = 'u',
        ['χ'] = 'x',
        ['ω'] = 'w',
    };

    const int FirstWide = 0xFF01;
    const int LastWide = 0xFF5E;

    // The styled alphabets run A to Z, a to z, again and again; the few letters they lack are unassigned.
    const int FirstStyled = 0x1D400;
    const int LastStyled = 0x1D6A3;
    const int Letters = 26;

    // Joins pictures into one, as in a family of faces; in a message it may follow a picture.
    const int PictureJoiner = 0x200D;
    const int VariationSelector = 0xFE0F;

    // Letters and symbols that draw nothing, though they are not of the format kind.
    static readonly HashSet<char> Blanks = ['\u115F', '\u1160', '\u3164', '\uFFA0', '\u2800', '\u180E'];

    /// <summary>The text trimmed, or a refusal when it hides characters. Runs of blanks shrink to one.</summary>
    /// <param name="isMessage">Line breaks and tabs stand for blanks; in a name they are refused.</param>
    public static string Checked(string text, string name, bool isMessage = false)
    {
        var trimmed = new StringBuilder(text.Length);
        var rest = text.AsSpan().Trim();
        var last = new Rune(' ');
        while (!rest.IsEmpty)
        {
            var status = Rune.DecodeFromUtf16(rest, out var rune, out var length);
            rest = rest[length..];
            var isBlank = Rune.IsWhiteSpace(rune) && (isMessage || !Rune.IsControl(rune));
            var isJoinedPicture = isMessage && rune.Value == PictureJoiner && IsPicture(last);
            if (status != OperationStatus.Done || (!isBlank && !isJoinedPicture && IsHidden(rune)))
                throw new Refusal(Unseen, $"\"{name}\" has characters that others can't see.");
            last = rune;
            if (isBlank && trimmed.Length > 0 && trimmed[^1] == ' ')
                continue;
            trimmed.Append(isBlank ? " " : rune.ToString());
        }
        return trimmed.ToString();
    }

    /// <summary>
    /// The form in which two texts that read alike are equal: of one case and width, with look-alike letters as the
    /// Latin ones, blanks as spaces and nothing unseen. Banned words are sought in it, and team names are told apart by it.
    /// </summary>
    public static string Folded(string text)
    {
        var folded = new StringBuilder(text.Length);
        for (var rest = text.AsSpan(); !rest.IsEmpty; )
        {
            // A lone half of a pair stands for nothing here.
            Rune.DecodeFromUtf16(rest, out var rune, out var length);
            rest = rest[length..];
            var narrow = Rune.ToLowerInvariant(Narrowed(rune));
            if (Rune.IsWhiteSpace(narrow))
                folded.Append(' ');
            else if (!IsHidden(narrow))
                folded.Append(
                    narrow.IsBmp && LookAlikes.TryGetValue((char)narrow.Value, out var latin)
                        ? latin
                        : narrow.ToString()
                );
        }
        return folded.ToString();
    }

    /// <summary>The plain letter, digit or sign for a wide one, or for a letter of the mathematical styles.</summary>
    static Rune Narrowed(Rune rune)
    {
        if (rune.Value is >= FirstWide and <= LastWide)
            return new(rune.Value - FirstWide + '!');
        if (rune.Value is < FirstStyled or > LastStyled)
            return rune;
        var letter = (rune.Value - FirstStyled) % (2 * Letters);
        return new(letter < Letters ? 'A' + letter : 'a' + letter - Letters);
    }

    static bool IsPicture(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.OtherSymbol or UnicodeCategory.ModifierSymbol
        || rune.Value is VariationSelector;

    static bool IsHidden(Rune rune) =>
        (rune.IsBmp && Blanks.Contains((char)rune.Value))
        || Rune.GetUnicodeCategory(rune)
            is UnicodeCategory.Format
                or UnicodeCategory.Control
                or UnicodeCategory.LineSeparator
                or UnicodeCategory.ParagraphSeparator
                or UnicodeCategory.PrivateUse
                or UnicodeCategory.Surrogate
                or UnicodeCategory.OtherNotAssigned;
}
