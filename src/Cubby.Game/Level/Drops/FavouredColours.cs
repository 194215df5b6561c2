namespace Cubby.Levels;

/// <summary>A random few of a group's colours, which come more often, so that a struggling player finds larger groups.</summary>
sealed class FavouredColours
{
    readonly bool[] isFavoured;
    readonly float weight;

    /// <param name="weight">A favoured colour's weight, as it stands when they are chosen; any other colour weighs 1.</param>
    public FavouredColours(int colourCount, float weight)
    {
        var favouredCount = colourCount switch
        {
            > 4 => 3,
            > 2 => 2,
            _ => 1,
        };
        isFavoured = [.. Enumerable.Range(0, colourCount).Select(colour => colour < favouredCount)];
        Rng.Game.Shuffle(isFavoured);
        this.weight = weight;
    }

    /// <summary>The position of a colour in its group.</summary>
    public int Draw() =>
        WeightedDraw.Index([.. isFavoured.Select(favoured => favoured ? weight : 1)])
        ?? Rng.Game.Range(0, isFavoured.Length);
}
