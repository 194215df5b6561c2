namespace Cubby.Engine;

/// <summary>A seeded source of chance that gives the same numbers on every machine and runtime.</summary>
public sealed class Rng(long seed)
{
    ulong state = (ulong)seed;

    /// <summary>For whatever decides the game.</summary>
    public static Rng Game => Stage.Current.GameRng;

    /// <summary>For what is only seen or heard, so that a change of effects never changes a seeded game.</summary>
    public static Rng Cosmetic => Stage.Current.CosmeticRng;

    /// <summary>From 0 up to but not including 1.</summary>
    public float Value => (NextBits() >> 40) / (float)(1 << 24);

    public void Seed(long seed) => state = (ulong)seed;

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>; min when that is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : (int)(min + (long)(NextBits() % (ulong)((long)max - min)));

    public float Range(float min, float max) => min + (max - min) * Value;

    public bool Chance(float probability) => Value < probability;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public void Shuffle<T>(IList<T> items)
    {
        for (var last = items.Count - 1; last > 0; last--)
        {
            var other = Range(0, last + 1);
            (items[last], items[other]) = (items[other], items[last]);
        }
    }

    // SplitMix64.
    ulong NextBits()
    {
        var bits = state += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }
}
