namespace Cubby.Levels;

/// <summary>How strongly colours are favoured, and the lengths in moves of the phases with and without that.</summary>
sealed record ColourPlan(int SpecialStep, int NormalStep, Json Fall, Json? Start)
{
    public float[] FallWeights(int colourCount) => GetWeights(Fall, colourCount);

    public float[] StartWeights(int colourCount) => GetWeights(Start, colourCount);

    static float[] GetWeights(Json? tables, int colourCount) =>
        colourCount is >= 2 and <= 6 && tables?[$"{colourCount}color"] is { } table
            ? [.. Enumerable.Range(1, Const.DIFFMAXLEVEL).Select(level => WeightAt(table, level.ToString()))]
            : Const.EvenWeights;

    static float WeightAt(Json table, string level)
    {
        if (!table.ContainsKey(level))
            Log.Error("Weights is Error!!!");
        return table.GetFloat(level);
    }
}
