namespace Cubby.Engine;

/// <summary>
/// Where a line may end: after spaces and hyphens, and between characters of scripts written without spaces. Where Japanese
/// may end anywhere, the end of a phrase reads better: after its punctuation, or where kana give way to a new word. The
/// polite prefixes お and ご belong to the word they stand before, so the phrase ends before them. A text that marks its
/// phrases with <see cref="PhraseMark"/> breaks a script without spaces only at the marks and after punctuation, and a
/// <see cref="SoftHyphen"/> lets a long word end a line with a hyphen.
/// </summary>
static class LineBreaks
{
    /// <summary>The zero-width space, which a text puts between phrases; it is never drawn and has no width.</summary>
    public const int PhraseMark = 0x200b;

    /// <summary>Shows as a hyphen where a line ends at it, and otherwise not at all.</summary>
    public const int SoftHyphen = 0xad;

    const string NeverFirst =
        "、。，．・：；？！ー〜～…‥々ゝゞヽヾ）］｝」』】〕〉》”’％ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ,.:;?!)]}%";

    const string PhraseClosers = "、。，．！？）］｝」』】〕〉》”’";

    const string NeverLast = "（［｛「『【〔〈《“‘([{";

    public static bool IsSpace(int codePoint) => codePoint is ' ' or '\t' or '\r' or '\n' or 0x3000 or PhraseMark;

    /// <summary>Whether a text holds marks of its own, which stand for the break points between letters.</summary>
    public static bool IsMarker(int codePoint) => codePoint is PhraseMark or SoftHyphen;

    /// <summary>Whether a line may end between two characters; in a text whose phrases are marked, only at the marks.</summary>
    public static bool IsAllowed(int before, int after, bool isMarked = false)
    {
        if (IsSpace(after))
            return false;
        if (IsSpace(before) || (before == SoftHyphen && IsLetter(after)))
            return true;
        if (Holds(NeverFirst, after) || Holds(NeverLast, before))
            return false;
        if (IsUnspaced(before) || IsUnspaced(after))
            return !isMarked || Holds(PhraseClosers, before);
        return before is '-' or '–' && after is not (>= '0' and <= '9');
    }

    static bool IsLetter(int codePoint) => codePoint <= char.MaxValue && char.IsLetter((char)codePoint);

    /// <summary>Whether a break between two characters of an unspaced script, with the one after them, ends a phrase.</summary>
    public static bool EndsPhrase(int before, int after, int next) =>
        Holds(PhraseClosers, before)
        || (IsHiragana(before) && IsPrefix(after, next))
        || (IsHiragana(before) && !IsHiragana(after) && !Holds(NeverFirst, after) && !IsPrefix(before, after));

    /// <summary>Whether a break follows the punctuation of a script without spaces, the best end of all for a line.</summary>
    public static bool EndsClause(int before, int after) => Holds(PhraseClosers, before) && IsUnspaced(after);

    /// <summary>Whether a break falls inside a phrase of an unspaced script, where a phrase's end is better.</summary>
    public static bool SplitsPhrase(int before, int after, int next) =>
        IsUnspaced(before) && IsUnspaced(after) && !EndsPhrase(before, after, next);

    // お and ご before a word written in kanji or katakana, as in お願い or ご依頼.
    static bool IsPrefix(int codePoint, int next) =>
        codePoint is 'お' or 'ご' && IsUnspaced(next) && !IsHiragana(next) && !Holds(NeverFirst, next);

    /// <summary>Whether a line ends between two characters of which one belongs to a script written without spaces.</summary>
    public static bool IsUnspacedBreak(int before, int after) =>
        !IsSpace(before) && (IsUnspaced(before) || IsUnspaced(after));

    /// <summary>Whether a character ends a sentence, or the quotation or aside that closes it.</summary>
    public static bool EndsSentence(int codePoint) => Holds("。．！？）」』】〕〉》”’!?", codePoint);

    public static bool IsComma(int codePoint) => Holds("、，,", codePoint);

    /// <summary>Whether a character closes a phrase or sentence.</summary>
    public static bool IsPunctuation(int codePoint) => Holds(PhraseClosers, codePoint) || Holds("…‥・", codePoint);

    static bool IsHiragana(int codePoint) => codePoint is >= 0x3041 and <= 0x309f;

    static bool Holds(string set, int codePoint) => codePoint <= char.MaxValue && set.Contains((char)codePoint);

    // Kana and ideographs, full-width forms, and the planes of emoji and rare ideographs.
    static bool IsUnspaced(int codePoint) =>
        codePoint is (>= 0x2e80 and <= 0x9fff) or (>= 0xf900 and <= 0xfaff) or (>= 0xff00 and <= 0xffef) or >= 0x1f000;
}
