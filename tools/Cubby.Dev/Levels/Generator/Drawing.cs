using Cubby.Pack;

namespace Cubby.Dev;

/// <summary>A place on a drawing. Row 0 is the top one, as it is written.</summary>
readonly record struct Spot(int Column, int Row);

/// <summary>One of the hand-drawn boards: its outline, and the zones that items fill.</summary>
sealed class Drawing
{
    public const char Cube = '.';
    public const char Gap = '#';

    Drawing(string name, string[] rows)
    {
        (Name, Rows) = (name, rows);
        var marked = Spots
            .Where(spot => char.IsLetter(this[spot]))
            .GroupBy(spot => this[spot])
            .OrderBy(zone => zone.Key);
        Zones = [.. marked.Select(zone => new Zone(this, zone.Key, [.. zone]))];
    }

    public string Name { get; }
    public string[] Rows { get; }
    public IReadOnlyList<Zone> Zones { get; }
    public int Width => Rows[0].Length;

    public IEnumerable<Spot> Spots =>
        from row in Enumerable.Range(0, Rows.Length)
        from column in Enumerable.Range(0, Width)
        select new Spot(column, row);

    public char this[Spot spot] => Rows[spot.Row][spot.Column];

    public static List<Drawing> ReadAll(string file)
    {
        List<(string Name, List<string> Rows)> boards = [];
        foreach (var line in SourceLine.AllOf(File.ReadAllText(file), file))
        {
            if (line.Keyword == "board")
                boards.Add((line.Rest, []));
            else if (line.Keyword == "|" && boards is [.., var board])
                board.Rows.Add(string.Concat(line.Words));
            else
                throw line.Error("write \"board NAME\", and then its rows");
        }
        return [.. boards.Select(board => new Drawing(board.Name, [.. board.Rows]))];
    }

    /// <summary>Columns from the middle, the same on both sides.</summary>
    public int FromMiddle(Spot spot) => Math.Abs(2 * spot.Column - (Width - 1)) / 2;
}

/// <summary>The cells of a drawing that get one kind of item.</summary>
sealed record Zone(Drawing Drawing, char Letter, HashSet<Spot> Spots)
{
    public bool IsOptional => Letter == 'c';

    /// <summary>It is one cell deep and has nothing beneath it, so an item that never leaves starves no cell.</summary>
    public bool IsOnFloor =>
        Spots.All(spot => Drawing.Rows.Skip(spot.Row + 1).All(row => row[spot.Column] == Drawing.Gap));

    /// <summary>The lower left cells of the blocks of a size that cover it exactly; null when none do.</summary>
    public List<Spot>? Tiling(int width, int height)
    {
        var (free, corners) = (Spots.ToHashSet(), new List<Spot>());
        foreach (
            var corner in Spots.OrderByDescending(spot => spot.Row).ThenBy(spot => spot.Column).Where(free.Contains)
        )
        {
            if (!Block(corner, width, height).All(free.Remove))
                return null;
            corners.Add(corner);
        }
        return corners;
    }

    /// <summary>Its parts that hang together.</summary>
    public List<List<Spot>> Patches()
    {
        var (free, patches) = (Spots.ToHashSet(), new List<List<Spot>>());
        foreach (var start in Spots.Where(free.Remove))
        {
            List<Spot> patch = [start];
            for (var i = 0; i < patch.Count; i++)
            {
                var (column, row) = patch[i];
                Spot[] sides = [new(column - 1, row), new(column + 1, row), new(column, row - 1), new(column, row + 1)];
                patch.AddRange([.. sides.Where(free.Remove)]);
            }
            patches.Add(patch);
        }
        return patches;
    }

    static IEnumerable<Spot> Block(Spot corner, int width, int height) =>
        from column in Enumerable.Range(corner.Column, width)
        from up in Enumerable.Range(0, height)
        select new Spot(column, corner.Row - up);
}
