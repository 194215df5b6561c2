/*
 * Subtracts the positive weights in turn from a random share of their sum, and draws the one that
 * takes it below zero.
 */
namespace Cubby.Levels;

/// <summary>Draws a position by weight.</summary>
static class WeightedDraw
{
    /// <summary>Null when nothing weighs anything.</summary>
    public static int? Index(IReadOnlyList<float> weights)
    {
        var rest = Rng.Game.Value * weights.Where(weight => weight > 0).Sum();
        int? drawn = null;
        for (var index = 0; index < weights.Count && rest >= 0; index++)
        {
            if (weights[index] <= 0)
                continue;
            rest -= weights[index];
            // Set at each step, so if rounding keeps the remainder from going negative, the last
            // positive weight is drawn.
            drawn = index;
        }
        return drawn;
    }
}
