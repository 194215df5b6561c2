using System.Runtime.CompilerServices;
using Cell = (int X, int Y);

namespace Cubby.Boards;

/// <summary>
/// Scores how well a cell is surrounded by cubes: every way to lay a small figure over the cell counts when cubes fill
/// the rest of the figure.
/// </summary>
sealed class Connectivity : Singleton<Connectivity>
{
    const float LowestOverride = -9000;
    const float AbsentOverride = -9090;
    const float MissingOwnerScore = 10;
    const int Turns = 3;

    static readonly float[] heightScores = [1, 0.95f, 0.9f, 0.85f, 0.8f, 0.7f, 0.6f, 0.5f, 0.4f];

    readonly List<HashSet<Cell>> baseShapeList = [];
    readonly List<float> scoreList = [];

    // Keyed by identity: two placements that happen to give the same offsets are two entries.
    readonly Dictionary<int[], float> finalShapeDict = [];

    // The table's entries in its order, which every cell of a level score walks through.
    (int[] Offsets, float Score)[] entries = [];

    // The distinct turns and mirror images of each base shape, the same on every board: worked out once, laid out anew.
    readonly Dictionary<HashSet<Cell>, List<HashSet<Cell>>> distinctSets = [];
    readonly Dictionary<(HashSet<Cell> Shape, int Height), List<int[]>> laidOut = [];
    int height;

    public Connectivity() => PrepareInitData();

    /// <summary>Reads the stored overrides of the figures' scores, and lays the figures out for a board's height.</summary>
    public void ResetFinalDict(int boardHeight)
    {
        SetScoreList();
        SetChessHeight(boardHeight);
    }

    public float GetScore(int index, IReadOnlyList<Slot> slots) =>
        slots[index].Shape switch
        {
            null => 0,
            var shape when IsFaller(shape) => 0,
            PlaceShape place => place.Whole is { } owner && IsFaller(owner) ? 0 : GetPileItemScore(place.Whole, slots),
            var shape when shape.cornerSlots is not null => GetPileItemScore(shape, slots),
            _ => GetOnePositionScore(index, slots),
        };

    void PrepareInitData()
    {
        AddBaseShape([(0, 0), (0, 1)], 1);
        AddBaseShape([(0, 0), (0, 1), (0, 2)], 0.375f);
        AddBaseShape([(0, 0), (0, 1), (1, 0)], 0.375f);
        AddBaseShape([(0, 0), (0, 1), (0, 2), (0, 3)], 0.125f);
        AddBaseShape([(0, 0), (0, 1), (0, 2), (1, 0)], 0.125f);
        AddBaseShape([(0, 0), (0, 1), (1, 1), (1, 0)], 0.5f);

        void AddBaseShape(HashSet<Cell> cells, float score)
        {
            baseShapeList.Add(cells);
            scoreList.Add(score);
        }
    }

    // A score once replaced stays replaced, even after its key goes.
    void SetScoreList()
    {
        for (var k = 0; k < scoreList.Count; k++)
            if (Prefs.GetFloat("connectivity" + k, AbsentOverride) is > LowestOverride and var stored)
                scoreList[k] = stored;
    }

    // Each level lays the table out anew, so the loops stay plain and the offsets are kept for each height.
    void SetChessHeight(int boardHeight)
    {
        height = boardHeight;
        finalShapeDict.Clear();
        for (var k = 0; k < baseShapeList.Count; k++)
            foreach (var offsets in GenerateShapes(height, baseShapeList[k]))
                finalShapeDict.Add(offsets, scoreList[k]);
        if (entries.Length != finalShapeDict.Count)
            entries = new (int[], float)[finalShapeDict.Count];
        var at = 0;
        foreach (var (offsets, score) in finalShapeDict)
            entries[at++] = (offsets, score);
    }

    List<int[]> GenerateShapes(int boardHeight, HashSet<Cell> shape)
    {
        if (laidOut.TryGetValue((shape, boardHeight), out var offsets))
            return offsets;
        if (!distinctSets.TryGetValue(shape, out var kept))
        {
            var sets = Generate1(shape);
            sets = Generate3(sets);
            sets = Generate2(sets);
            distinctSets[shape] = kept = RemoveSameElement(sets);
        }
        return laidOut[(shape, boardHeight)] = AxisConvertToInt(kept, boardHeight);
    }

    // The shape moved so that each of its cells in turn lies on the origin.
    static List<HashSet<Cell>> Generate1(HashSet<Cell> shape) =>
        [.. shape.Select(origin => Map(shape, cell => (cell.X - origin.X, cell.Y - origin.Y)))];

    static List<HashSet<Cell>> Generate3(List<HashSet<Cell>> sets) => [.. sets, .. sets.Select(GetOverTurn)];

    static List<HashSet<Cell>> Generate2(List<HashSet<Cell>> sets) =>
        [.. sets, .. sets.SelectMany(set => Enumerable.Range(1, Turns).Select(id => GetRotate(set, id)))];

    static List<HashSet<Cell>> RemoveSameElement(List<HashSet<Cell>> sets)
    {
        List<HashSet<Cell>> kept = [];
        foreach (var set in sets)
            if (!kept.Any(other => HashSetEqual(other, set)))
                kept.Add(set);
        return kept;
    }

    // The sets of one base shape are all of one size, so holding every cell of the other is enough.
    static bool HashSetEqual(HashSet<Cell> kept, HashSet<Cell> set) => set.All(kept.Contains);

    static List<int[]> AxisConvertToInt(List<HashSet<Cell>> sets, int boardHeight) =>
        [.. sets.Select(set => set.Select(cell => cell.X * boardHeight + cell.Y).ToArray())];

    static HashSet<Cell> GetRotate(HashSet<Cell> shape, int id) =>
        Map(
            shape,
            id switch
            {
                1 => cell => (-cell.Y, cell.X),
                2 => cell => (-cell.X, -cell.Y),
                _ => cell => (cell.Y, -cell.X),
            }
        );

    static HashSet<Cell> GetOverTurn(HashSet<Cell> shape) => Map(shape, cell => (-cell.X, cell.Y));

    static HashSet<Cell> Map(IEnumerable<Cell> cells, Func<Cell, Cell> move) => [.. cells.Select(move)];

    static bool IsFaller(Shape shape) => shape.Kind is Const.BALL_DUCK or Const.ITEM_DUCK4;

    float GetPileItemScore(Shape? item, IReadOnlyList<Slot> slots)
    {
        if (item?.cornerSlots is not { } covered)
            return MissingOwnerScore;
        // Summed in double, as the figures always were.
        var sum = 0d;
        foreach (var slot in covered)
            sum += GetOnePositionScore(slot.Index, slots);
        return (float)sum + GetOnePositionScore(item.Index, slots);
    }

    float GetOnePositionScore(int index, IReadOnlyList<Slot> slots)
    {
        if (height == 0)
            height = Const.ROW;
        var sum = 0f;
        foreach (var (offsets, score) in entries)
            if (IsFilled(offsets, index, slots))
                sum += score;
        var weighed = sum * heightScores[index % height];
        return (float)Math.Round((double)weighed, 2, MidpointRounding.ToEven);
    }

    // Every cell of the placement but the slot itself holds a plain cube. A level's score runs it for every figure
    // around every cell at each tap, from the first tap on: compiled for speed at once, with the cube test inside it,
    // rather than profiled through the slower tiers as a call a cell.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static bool IsFilled(int[] offsets, int index, IReadOnlyList<Slot> slots)
    {
        foreach (var offset in offsets)
            if (offset != 0 && !isCube(index + offset, slots))
                return false;
        return true;
    }

    // Offsets go by index alone, so a figure that leaves the top of a column goes on at the bottom of the next.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool isCube(int index, IReadOnlyList<Slot> slots) =>
        (uint)index < (uint)slots.Count && slots[index].Shape is { } shape && IsPlainCubeBit(shape.Bit);

    // 0x100 to 0x600: a colour and nothing else.
    static bool IsPlainCubeBit(int bit) => (bit & ~0xF00) == 0 && bit is >= 0x100 and <= 0x600;
}
