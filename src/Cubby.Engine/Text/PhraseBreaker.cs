namespace Cubby.Engine;

/// <summary>
/// Chooses where the lines of a text with marked phrases end: as few lines as the box allows, after a sentence where it
/// can, and of even length. It is reused, so a new text allocates nothing.
/// </summary>
sealed class PhraseBreaker
{
    // What a line's end costs beyond its empty space, in the square of shares of the box's width: after a sentence
    // nothing, after a comma a little, between two phrases of one clause more.
    const float CommaCost = 0.1f;
    const float PhraseCost = 0.3f;

    readonly List<float> offsets = [];
    readonly List<(int Lines, float Cost, int From)> best = [];

    /// <summary>Fills in where each line ends, or answers false when a phrase is wider than the box.</summary>
    public bool TryBreak(ReadOnlySpan<Letter> letters, float limit, List<int> ends)
    {
        offsets.Clear();
        best.Clear();
        ends.Clear();
        var x = 0f;
        foreach (ref readonly var letter in letters)
        {
            offsets.Add(x);
            x += letter.CodePoint == LineBreaks.SoftHyphen ? 0 : letter.Advance;
        }
        offsets.Add(x);
        best.Add((0, 0, -1));
        for (var end = 1; end <= letters.Length; end++)
            best.Add(IsEnd(letters, end) ? BestLineTo(letters, end, limit) : (int.MaxValue, 0, -1));
        if (best[^1].Lines == int.MaxValue)
            return false;
        for (var end = letters.Length; end > 0; end = best[end].From)
            ends.Add(end);
        ends.Reverse();
        return true;
    }

    static bool IsEnd(ReadOnlySpan<Letter> letters, int end) =>
        end == letters.Length
        || letters[end - 1].CodePoint == '\n'
        || LineBreaks.IsAllowed(letters[end - 1].CodePoint, letters[end].CodePoint, isMarked: true);

    (int Lines, float Cost, int From) BestLineTo(ReadOnlySpan<Letter> letters, int end, float limit)
    {
        var shown = end;
        while (shown > 0 && LineBreaks.IsSpace(letters[shown - 1].CodePoint))
            shown--;
        var endsParagraph = end == letters.Length || letters[end - 1].CodePoint == '\n';
        var endCost = endsParagraph ? 0 : CostAfter(shown > 0 ? letters[shown - 1].CodePoint : ' ');
        var choice = (Lines: int.MaxValue, Cost: 0f, From: -1);
        for (var start = end - 1; start >= 0; start--)
        {
            if (start < end - 1 && letters[start].CodePoint == '\n')
                break;
            var width = offsets[Math.Max(shown, start)] - offsets[start];
            if (width > limit)
                break;
            if (best[start].Lines == int.MaxValue)
                continue;
            var slack = endsParagraph ? 0 : (limit - width) / limit;
            var (lines, cost) = (best[start].Lines + 1, best[start].Cost + slack * slack + endCost);
            if (lines < choice.Lines || (lines == choice.Lines && cost < choice.Cost))
                choice = (lines, cost, start);
        }
        return choice;
    }

    static float CostAfter(int codePoint) =>
        LineBreaks.EndsSentence(codePoint) ? 0
        : LineBreaks.IsComma(codePoint) ? CommaCost
        : PhraseCost;
}
