/*
 * Maps the characters of a board drawing to cells. Standard entries and a level's own "cell" lines
 * go through the same Entry method, which splits a line into mark, tile and options, adds the
 * defaults of the tile and translates the words into the property texts of the level file. CellOf
 * looks among the level's own cells first, so Define has to have run for the level's cell lines
 * before the board is read.
 */
namespace Cubby.Pack;

/// <summary>What each character of a board stands for: the standard cells, and those that a level adds or changes.</summary>
sealed class Legend
{
    const string StandardText = """
        cell . group1
        cell : group2
        cell ? group9
        cell # gap
        cell _ empty
        cell + empty
        cell y yellow
        cell r red
        cell b blue
        cell g green
        cell p purple
        cell o orange
        cell H rocket:row
        cell V rocket:column
        cell * bomb
        cell @ disco:red
        cell ~ group1 bubble
        cell % group1 cage
        cell 1 Crate
        cell 2 CrateLayer1
        cell 3 CrateLayer2
        cell Y crate:yellow
        cell R crate:red
        cell B crate:blue
        cell G crate:green
        cell P crate:purple
        cell O crate:orange
        cell Q Balloon
        cell D Duck1
        cell J Jelly
        cell M MetalCrate
        cell S Stone
        """;

    /// <summary>
    /// Built once, when the type is initialised. ToDictionary throws on a repeated mark, so a
    /// duplicate in the text above would break the first use of Legend. Marks are case-sensitive: y
    /// is yellow, Y is crate:yellow.
    /// </summary>
    static readonly Dictionary<char, LevelCell> Standard = SourceLine
        .AllOf(StandardText, "standard legend")
        .Select(Entry)
        .ToDictionary();

    readonly Dictionary<char, LevelCell> own = [];

    public void Define(SourceLine line)
    {
        var (mark, cell) = Entry(line);
        // Only a second definition within the level is refused; redefining a standard mark is
        // allowed and hides it.
        if (!own.TryAdd(mark, cell))
            throw line.Error($"'{mark}' is defined twice");
    }

    /// <summary>
    /// Hands out the stored instance, so places with the same mark share one LevelCell, and
    /// standard cells are shared between levels too. Changing a returned cell would change them
    /// all.
    /// </summary>
    public LevelCell CellOf(char mark, SourceLine row) =>
        own.GetValueOrDefault(mark)
        ?? Standard.GetValueOrDefault(mark)
        ?? throw row.Error($"'{mark}' is not in the legend");

    static (char, LevelCell) Entry(SourceLine line)
    {
        if (line.Words is not [[var mark and not ('-' or '|' or '/')], var name, .. var words])
            throw line.Error("write \"cell X TILE [OPTION...]\", with one character other than - | /");
        var tile = line.Tile(name);
        var options = words.Select(SourceLine.Option).ToList();
        // Bubbles are a count of their own and not a property, so they add up: "bubble" is 1,
        // "bubble=2" is 2, and both together are 3.
        var bubbles = options.Where(IsBubble).Sum(option => option.Value == "" ? 1 : line.Integer(option.Value));
        // Written options come before the defaults, and DistinctBy below keeps the first of each
        // key, so a written value wins. A DiyCrate with "thick=3" keeps 3 and gets only the
        // default colour. Dropped duplicates are still translated, so a wrong word in one still
        // throws.
        var properties = options.Where(option => !IsBubble(option)).Concat(Defaults(tile, options));
        return (
            mark,
            new(
                tile,
                bubbles,
                [
                    .. properties
                        .SelectMany(option => Properties(line, option.Key, option.Value))
                        .DistinctBy(pair => pair.Key),
                ]
            )
        );
    }

    static bool IsBubble((string Key, string Value) option) => option.Key == "bubble";

    // The items want all of their properties, even those that seldom differ.
    static IEnumerable<(string Key, string Value)> Defaults(
        TiledEditorId tile,
        List<(string Key, string Value)> options
    )
    {
        // Tested first, so a tile with a wall option gets these two defaults and none of those
        // below, whatever its kind.
        if (options.Exists(option => option.Key == LevelCell.WallKey))
            return [("order", "1"), ("offset", "0:0")];
        if (Tiles.KindOf(tile) == Const.ITEM_CHAMPAGNE)
        {
            var (colour, direction) = TileNames.BlasterLook(tile);
            // Defaults are words of the notation, not file values: they pass through Properties
            // like written options, which turns the colour and direction into numbers.
            return [("order", "1"), ("matchType", colour), ("direction", direction)];
        }
        return tile switch
        {
            TiledEditorId.DiyShop or TiledEditorId.DiyCrate or TiledEditorId.DiyBalloon =>
            [
                ("thick", "1"),
                ("color", "none"),
            ],
            TiledEditorId.Dolls => [("thick", "1"), ("count", "1"), ("dock", "1")],
            TiledEditorId.SwitchItem => [("switch", "off")],
            _ => [],
        };
    }

    static (string Key, string Value)[] Properties(SourceLine line, string key, string value) =>
        key switch
        {
            "cage" => [(LevelCell.CageKey, "1")],
            "diycage" => [(LevelCell.DiyCageKey, "1"), ("DiyFrameThick", $"{line.Integer(value)}")],
            "wall" or "offset" => [(key, value)],
            "thick" or "capacity" or "order" or "count" or "dock" or "isReplaceSelf" =>
            [
                (key, $"{line.Integer(value)}"),
            ],
            "color" => [(key, $"{line.Choice(value, ["none", .. Const.ColorsName])}")],
            "matchType" => [(key, $"{line.Colour(value)}")],
            "hinder" => [(key, $"{(int)line.Prize(value)}")],
            "direction" => [(key, $"{DirectionOf(line, value)}")],
            // The file's "false" is a switch that is on.
            "switch" => [(key, line.Choice(value, "off", "on") == 1 ? "false" : "true")],
            _ => throw line.Error($"a cell has no option \"{key}\""),
        };

    /// <summary>
    /// The four sides take the numbers of the game's Direction, which the validator casts back to
    /// find a blaster's size; "row" and "column" have fixed numbers instead.
    /// </summary>
    static int DirectionOf(SourceLine line, string word) =>
        word switch
        {
            "row" => 1,
            "column" => 2,
            "up" => (int)Direction.Top,
            "down" => (int)Direction.Down,
            "left" => (int)Direction.Left,
            "right" => (int)Direction.Right,
            _ => throw line.Error($"\"{word}\" is none of: up, down, left, right, row, column"),
        };
}
