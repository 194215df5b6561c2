using Cubby.Pack;

namespace Cubby.Dev;

/// <summary>A main level or a side level, by its number.</summary>
sealed record LevelId(int Index, bool IsSide = false)
{
    public static LevelId Of(LevelSource source) => new(source.Index, source.IsSideLevel);

    /// <summary>Reads "7", "1-60", "61-1200/40" for every fortieth, or any of these after "s" for side levels.</summary>
    public static IEnumerable<LevelId> Parse(string range)
    {
        var numbers = range.TrimStart('s').Split('-', '/').Select(int.Parse).ToArray();
        var (first, last, step) = (
            numbers[0],
            numbers.ElementAtOrDefault(1),
            Math.Max(numbers.ElementAtOrDefault(2), 1)
        );
        for (var index = first; index <= Math.Max(first, last); index += step)
            yield return new(index, range.StartsWith('s'));
    }

    public int DistanceTo(LevelId other) => IsSide == other.IsSide ? Math.Abs(Index - other.Index) : int.MaxValue;

    /// <summary>As a source's heading has it.</summary>
    public override string ToString() => $"{(IsSide ? "side" : "level")} {Index}";
}
