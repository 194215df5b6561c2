namespace Cubby.Engine;

/// <summary>
/// Where a line may end: after spaces and hyphens, and between characters of scripts written without spaces. Where Japanese
/// may end anywhere, the end of a phrase reads better: after its punctuation, or where kana give way to a new word.
/// </summary>
static class LineBreaks
{
    const string NeverFirst =
        "、。，．・：；？！ー〜～…‥々ゝゞヽヾ）］｝」』】〕〉》”’％ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ,.:;?!)]}%";

    const string PhraseClosers = "、。，．！？）］｝」』】〕〉》”’";

    const string NeverLast = "（［｛「『【〔〈《“‘([{";

    public static bool IsSpace(int codePoint) => codePoint is ' ' or '\t' or '\r' or '\n' or 0x3000 or 0x200b;

    public static bool IsAllowed(int before, int after)
    {
        if (IsSpace(after))
            return false;
        if (IsSpace(before))
            return true;
        if (Holds(NeverFirst, after) || Holds(NeverLast, before))
            return false;
        return IsUnspaced(before) || IsUnspaced(after) || (before is '-' or '–' && after is not (>= '0' and <= '9'));
    }

    /// <summary>Whether a break between two characters of an unspaced script ends a phrase.</summary>
    public static bool EndsPhrase(int before, int after) =>
        Holds(PhraseClosers, before) || (IsHiragana(before) && !IsHiragana(after) && !Holds(NeverFirst, after));

    /// <summary>Whether a break falls inside a phrase of an unspaced script, where a phrase's end is better.</summary>
    public static bool SplitsPhrase(int before, int after) =>
        IsUnspaced(before) && IsUnspaced(after) && !EndsPhrase(before, after);

    static bool IsHiragana(int codePoint) => codePoint is >= 0x3041 and <= 0x309f;

    static bool Holds(string set, int codePoint) => codePoint <= char.MaxValue && set.Contains((char)codePoint);

    // Kana and ideographs, full-width forms, and the planes of emoji and rare ideographs.
    static bool IsUnspaced(int codePoint) =>
        codePoint is (>= 0x2e80 and <= 0x9fff) or (>= 0xf900 and <= 0xfaff) or (>= 0xff00 and <= 0xffef) or >= 0x1f000;
}
