namespace Cubby.Levels;

/// <summary>A random few of a group's colours, which come more often, so that a struggling player finds larger groups.</summary>
sealed class FavouredColours
{
    readonly bool[] isFavoured;

    public FavouredColours(int colourCount)
    {
        var favouredCount = colourCount switch
        {
            > 4 => 3,
            > 2 => 2,
            _ => 1,
        };
        isFavoured = [.. Enumerable.Range(0, colourCount).Select(colour => colour < favouredCount)];
        Rng.Game.Shuffle(isFavoured);
    }

    /// <summary>The position of a colour in its group.</summary>
    /// <param name="weights">A favoured colour's weight at each difficulty; any other colour weighs 1.</param>
    public int Draw(IReadOnlyList<float> weights)
    {
        var weight = weights[Const.DIFFLEVEL - 1];
        return WeightedDraw.Index([.. isFavoured.Select(favoured => favoured ? weight : 1)])
            ?? Rng.Game.Range(0, isFavoured.Length);
    }
}
