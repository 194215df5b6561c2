using System.Runtime.InteropServices;

namespace Cubby.Engine;

/// <summary>The letters from Start up to End, with their measures before any shrinking. Trailing spaces have no width.</summary>
readonly record struct TextLine(int Start, int End, float Width, float Top, float Height, float Baseline);

/// <summary>A text broken into lines and shrunk to fit a box. It is reused, so a new text allocates nothing.</summary>
sealed class TextLayout
{
    const float HalfCapHeight = 0.37f;
    const float Tolerance = 0.01f;
    const float ShortestPhraseLine = 0.4f;
    const float ShortestClauseLine = 0.5f;
    const int OrphanLetters = 2;
    const float BalanceStep = 1;
    const float ShortestLastLine = 0.3f;
    const float ShortestUnhyphenatedLine = 0.6f;

    readonly List<Letter> letters = [];
    readonly List<TextLine> lines = [];
    readonly List<int> ends = [];
    readonly PhraseBreaker phrases = new();
    (string? Text, TextStyle Style, Vector2 Box, bool IsRich) source = (null, TextStyle.Default, default, false);
    Vector2 fullSize;
    bool splitsWord;
    bool isMarked;

    public TextStyle Style => source.Style;
    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(letters);
    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(lines);

    /// <summary>Counts the times it was laid out anew.</summary>
    public int Version { get; private set; }

    /// <summary>Below 1 when the text had to shrink.</summary>
    public float Scale { get; private set; } = 1;

    public Vector2 Size => fullSize * Scale;

    /// <summary>The empty space above the first line and below the last may stick out of the box.</summary>
    public bool Fits
    {
        get
        {
            var leading = (Style.LineHeight - 1) * Style.Size * Scale;
            var excess = Size - new Vector2(0, leading) - source.Box;
            return letters.Count == 0
                || ((source.Box.X <= 0 || excess.X <= Tolerance) && (source.Box.Y <= 0 || excess.Y <= Tolerance));
        }
    }

    /// <summary>Lays a text out, unless nothing changed. A side of the box that is 0 sets no limit.</summary>
    public TextLayout Update(string text, TextStyle style, Vector2 box, bool isRich)
    {
        if (source == (text, style, box, isRich))
            return this;
        source = (text, style, box, isRich);
        Version++;
        RichText.Read(text, style, isRich, letters);
        isMarked = letters.Exists(letter => letter.CodePoint == LineBreaks.PhraseMark);
        Break(style.Size);
        if (style.MinSize > 0)
            Shrink();
        if (style.Ellipsis && !Fits)
            Truncate();
        return this;
    }

    /// <summary>How far a line starts from the left of the widest one, before any shrinking.</summary>
    public float IndentOf(in TextLine line) => (fullSize.X - line.Width) * Style.Align.X;

    /// <summary>The caret before a source index: a box without width, from the text's top left with y down.</summary>
    public Rect CaretAt(int index)
    {
        var row = 0;
        while (row + 1 < lines.Count && SourceIndex(lines[row + 1].Start) <= index)
            row++;
        var line = lines[row];
        var x = IndentOf(line);
        for (var i = line.Start; i < line.End && letters[i].Index < index; i++)
            x += letters[i].Advance;
        return new(new Vector2(x, line.Top) * Scale, new Vector2(x, line.Top + line.Height) * Scale);
    }

    /// <summary>The source index of the caret nearest to a point, which is from the text's top left with y down.</summary>
    public int IndexAt(Vector2 point)
    {
        point /= Scale;
        var row = 0;
        while (row + 1 < lines.Count && lines[row + 1].Top <= point.Y)
            row++;
        var line = lines[row];
        var last = row + 1 < lines.Count ? line.End - 1 : line.End;
        var i = line.Start;
        while (i < last && IndentOf(line) + letters[i].X + letters[i].Advance / 2 < point.X)
            i++;
        return SourceIndex(i);
    }

    /// <summary>Where a letter starts in the text; past the last letter, the text's length.</summary>
    public int SourceIndex(int letter) => letter < letters.Count ? letters[letter].Index : source.Text?.Length ?? 0;

    // A smaller size is better than a word cut in two.
    void Shrink()
    {
        var size = Style.Size;
        while (size > Style.MinSize && (!Fits || splitsWord))
        {
            size = MathF.Max(Style.MinSize, size - 1);
            Break(size);
        }
    }

    void Truncate()
    {
        letters.Add(letters[^1] with { CodePoint = '…', Glyph = Fonts.Find('…', Style.Weight) });
        while (letters.Count > 1 && !Fits)
        {
            letters.RemoveAt(letters.Count - 2);
            Break(Style.Size * Scale);
        }
    }

    void Break(float size)
    {
        Scale = size / Style.Size;
        var limit = Style.Wrap && source.Box.X > 0 ? (source.Box.X + Tolerance) / Scale : float.PositiveInfinity;
        splitsWord = false;
        if (isMarked && float.IsFinite(limit) && phrases.TryBreak(Letters, limit, ends))
            SetLines();
        else
        {
            BreakAt(limit);
            if (float.IsFinite(limit) && EndsInStub(limit))
                Balance(limit);
        }
    }

    void SetLines()
    {
        lines.Clear();
        fullSize = default;
        var start = 0;
        foreach (var end in ends)
        {
            AddLine(start, end);
            start = end;
        }
        if (letters is [.., { CodePoint: '\n' }])
            AddLine(start, start);
        splitsWord |= EndsInOrphan();
    }

    // A word or two alone on the last line of a paragraph reads as left over.
    bool EndsInStub(float limit) =>
        lines.Count > 1
        && lines[^1] is { Start: > 0 } last
        && last.End > last.Start
        && letters[last.Start - 1].CodePoint != '\n'
        && last.Width < limit * ShortestLastLine;

    // Lines of even length, no more of them than the box needs, so that the last is no stub; but no more of them end at a
    // hyphen or between two letters of a script without spaces.
    void Balance(float limit)
    {
        var (count, splits, compromises, low, high) = (lines.Count, splitsWord, Compromises(), 0f, limit);
        while (high - low > BalanceStep)
        {
            var middle = (low + high) / 2;
            BreakAt(middle);
            if (lines.Count <= count && splitsWord == splits && Compromises() <= compromises)
                high = middle;
            else
                low = middle;
        }
        BreakAt(high);
    }

    int Compromises()
    {
        var count = 0;
        foreach (var line in lines)
            if (line.End > line.Start && line.End < letters.Count)
            {
                var (before, after) = (letters[line.End - 1].CodePoint, letters[line.End].CodePoint);
                var isUnspaced = LineBreaks.IsUnspacedBreak(before, after) && !LineBreaks.EndsClause(before, after);
                count += before == LineBreaks.SoftHyphen || isUnspaced ? 1 : 0;
            }
        return count;
    }

    void BreakAt(float limit)
    {
        ends.Clear();
        splitsWord = false;
        var start = 0;
        do
        {
            start = EndOfLine(start, limit);
            ends.Add(start);
        } while (start < letters.Count);
        SetLines();
    }

    // One or two letters alone on the last line of a script without spaces read as a slip, as a word cut in two does.
    bool EndsInOrphan()
    {
        if (lines.Count < 2)
            return false;
        var (start, end) = (lines[^1].Start, lines[^1].End);
        if (
            start == 0
            || start == end
            || !LineBreaks.IsUnspacedBreak(letters[start - 1].CodePoint, letters[start].CodePoint)
        )
            return false;
        var count = 0;
        for (var i = start; i < end; i++)
            count += LineBreaks.IsPunctuation(letters[i].CodePoint) || LineBreaks.IsSpace(letters[i].CodePoint) ? 0 : 1;
        return count <= OrphanLetters;
    }

    int EndOfLine(int start, float limit)
    {
        var (width, lastChance, phraseEnd, phraseWidth) = (0f, start, start, 0f);
        var (sentenceEnd, sentenceWidth, wordEnd, wordWidth) = (start, 0f, start, 0f);
        for (var i = start; i < letters.Count; i++)
        {
            var codePoint = letters[i].CodePoint;
            if (codePoint == '\n')
                return i + 1;
            if (
                i > start
                && LineBreaks.IsAllowed(letters[i - 1].CodePoint, codePoint, isMarked)
                && HyphenFits(i, width, limit)
            )
            {
                lastChance = i;
                if (LineBreaks.EndsPhrase(letters[i - 1].CodePoint, codePoint, CodePointAfter(i)))
                    (phraseEnd, phraseWidth) = (i, width);
                if (LineBreaks.EndsClause(letters[i - 1].CodePoint, codePoint))
                    (sentenceEnd, sentenceWidth) = (i, width);
                if (letters[i - 1].CodePoint != LineBreaks.SoftHyphen)
                    (wordEnd, wordWidth) = (i, width);
            }
            // A soft hyphen within a line shows nothing, whichever glyph an earlier try gave it.
            width += codePoint == LineBreaks.SoftHyphen ? 0 : letters[i].Advance;
            if (width <= limit || i == start || LineBreaks.IsSpace(codePoint))
                continue;
            splitsWord |= lastChance == start;
            if (lastChance == start)
                return i;
            // A hyphen is for a line that would be short without it.
            if (
                letters[lastChance - 1].CodePoint == LineBreaks.SoftHyphen
                && wordEnd > start
                && wordWidth >= limit * ShortestUnhyphenatedLine
            )
                return wordEnd;
            // The end of a clause beats a later phrase's end, which may fall inside a compound word.
            if (sentenceEnd > start && sentenceWidth >= limit * ShortestClauseLine)
                return sentenceEnd;
            return IsBetterEnd(phraseEnd, phraseWidth, lastChance, limit) ? phraseEnd : lastChance;
        }
        return letters.Count;
    }

    // A line that ends at a soft hyphen shows the hyphen, which must fit too.
    bool HyphenFits(int end, float width, float limit) =>
        letters[end - 1].CodePoint != LineBreaks.SoftHyphen || width + Hyphen.Advance * letters[end - 1].Size <= limit;

    Glyph Hyphen => Fonts.Find('-', Style.Weight);

    // A line ends at the last phrase's end instead of inside a phrase, unless that leaves the line too short.
    bool IsBetterEnd(int phraseEnd, float phraseWidth, int lastChance, float limit) =>
        phraseEnd < lastChance
        && phraseWidth >= limit * ShortestPhraseLine
        && LineBreaks.SplitsPhrase(
            letters[lastChance - 1].CodePoint,
            letters[lastChance].CodePoint,
            CodePointAfter(lastChance)
        );

    int CodePointAfter(int index) => index + 1 < letters.Count ? letters[index + 1].CodePoint : ' ';

    void AddLine(int start, int end)
    {
        var (x, width, size) = (0f, 0f, start == end ? Style.Size : 0);
        var line = CollectionsMarshal.AsSpan(letters)[start..end];
        for (var i = 0; i < line.Length; i++)
        {
            ref var letter = ref line[i];
            if (letter.CodePoint == LineBreaks.SoftHyphen)
                letter.Glyph =
                    i == line.Length - 1 && end < letters.Count ? Hyphen : Fonts.Find(letter.CodePoint, Style.Weight);
            letter.X = x;
            x += letter.Advance;
            size = MathF.Max(size, letter.Size);
            if (!LineBreaks.IsSpace(letter.CodePoint))
                width = x;
        }
        var (top, height) = (fullSize.Y, size * Style.LineHeight);
        lines.Add(new(start, end, width, top, height, top + height / 2 + size * HalfCapHeight));
        fullSize = new(MathF.Max(fullSize.X, width), top + height);
    }
}
