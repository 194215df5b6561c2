using System.Text;

namespace Cubby.Dev;

/// <summary>One kind of item in a level: where it goes, and how much of it there is.</summary>
/// <param name="Zone">Null for one that sinks from the top.</param>
/// <param name="Extra">The pieces that fall in later.</param>
sealed record Filling(Ingredient Kind, Zone? Zone, int Thick, int Extra);

/// <summary>A level that is being made: a drawing with its fillings, and the dials that make it longer or shorter.</summary>
/// <param name="Palette">More colours than may be used. The first is the cube goal's, and the second the collectors'.</param>
sealed record LevelPlan(Drawing Drawing, IReadOnlyList<Filling> Fillings, string[] Palette)
{
    const string FreeMarks = "acdefhijklmnqstuvwxz";
    const int DropWeight = 7;
    const int FirstDropGroup = 3;

    static readonly Dictionary<string, char> StandardMarks = new()
    {
        ["Balloon"] = 'Q',
        ["Crate"] = '1',
        ["CrateLayer1"] = '2',
        ["CrateLayer2"] = '3',
        ["Duck1"] = 'D',
        ["Jelly"] = 'J',
        ["MetalCrate"] = 'M',
        ["Stone"] = 'S',
        ["group1 bubble"] = '~',
        ["group1 cage"] = '%',
        ["empty"] = '+',
    };

    public int Colours { get; init; } = 4;

    /// <summary>The cubes of the first colour that are to be collected; 0 for none.</summary>
    public int CubeGoal { get; init; }

    /// <summary>Coloured items make stripes that lie, not stand.</summary>
    public bool StripesByRow { get; init; }

    public IEnumerable<string> ItemGoals => Fillings.Select(filling => filling.Kind.Goal).OfType<string>();

    /// <summary>Its source, without heading, moves and stars.</summary>
    public string Write()
    {
        var cells = Fillings.SelectMany(Cells).ToDictionary();
        var own = cells.Values.Distinct().Except(StandardMarks.Keys).Zip(FreeMarks).ToDictionary();
        var text = new StringBuilder().AppendLine($"name {Drawing.Name}");
        text.AppendLine($"goals {string.Join(", ", Goals())}")
            .AppendLine($"colours {string.Join(' ', Palette.Take(Colours))}");
        foreach (var (index, filling) in Fillings.Where(filling => filling.Extra > 0).Index())
            text.AppendLine($"group {FirstDropGroup + index} {filling.Kind.Cell} drop={DropWeight}");
        foreach (var (cell, mark) in own)
            text.AppendLine($"cell {mark} {cell}");
        foreach (var row in Drawing.Spots.GroupBy(spot => spot.Row))
            text.AppendLine("| " + string.Join(' ', row.Select(MarkOf)));
        return text.ToString();

        char MarkOf(Spot spot) =>
            cells.TryGetValue(spot, out var cell) ? StandardMarks.GetValueOrDefault(cell, own.GetValueOrDefault(cell))
            : Drawing[spot] == Drawing.Gap ? Drawing.Gap
            : Drawing.Cube;
    }

    IEnumerable<string> Goals()
    {
        foreach (var filling in Fillings.Where(filling => filling.Kind.Goal is not null))
            yield return $"{filling.Kind.Goal} {Corners(filling).Count * filling.Kind.Yields + filling.Extra}";
        if (CubeGoal > 0)
            yield return $"{Palette[0]} {CubeGoal}";
    }

    List<Spot> Corners(Filling filling) =>
        filling.Zone?.Tiling(filling.Kind.Size.Width, filling.Kind.Size.Height) ?? SinkerSpots();

    // The tops of two columns that mirror each other, clear of the middle.
    List<Spot> SinkerSpots() =>
        [
            .. Drawing
                .Spots.Where(spot => Drawing[spot] == Drawing.Cube && Drawing.FromMiddle(spot) == 2)
                .GroupBy(spot => spot.Column)
                .Select(column => column.First()),
        ];

    IEnumerable<(Spot, string)> Cells(Filling filling)
    {
        var (corners, patches) = (Corners(filling), filling.Zone?.Patches() ?? []);
        return (filling.Zone?.Spots.ToList() ?? corners).Select(spot =>
            (spot, corners.Contains(spot) ? Cell(spot) : "empty")
        );

        string Cell(Spot spot) =>
            filling
                .Kind.Cell.Replace("CrateLayer{thick}", filling.Thick == 1 ? "Crate" : $"CrateLayer{filling.Thick - 1}")
                .Replace("{thick}", $"{filling.Thick}")
                .Replace("{patch}", $"{patches.FindIndex(patch => patch.Contains(spot))}")
                .Replace("{colour}", ColourAt(spot, filling.Kind));
    }

    string ColourAt(Spot spot, Ingredient kind) =>
        kind.Collects || kind.Size != (1, 1)
            ? Palette[1]
            : Palette[(StripesByRow ? spot.Row : Drawing.FromMiddle(spot)) % Colours];
}
