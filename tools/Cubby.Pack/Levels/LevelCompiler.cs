/*
 * Turns the lines of one level into the Json tree of its file. The tree starts with defaults, and
 * Compile makes one pass in which Read stores the header values, groups and legend entries. Only
 * then does it build the board, which needs the whole legend, and last the guide, which needs the
 * board. The tree and the legend keep what was read, so an instance serves a single Compile.
 */
namespace Cubby.Pack;

/// <summary>Makes the tree of a level file from its source. Whether the level can be won is for <see cref="LevelValidator"/>.</summary>
sealed class LevelCompiler(LevelSource source)
{
    /// <summary>The weight of the level's colours among the drop groups, so that the others' read as parts per hundred.</summary>
    const int ColoursRatio = 100;

    /// <summary>
    /// Keywords left out of this list may occur once per level; Compile rejects the second.
    /// </summary>
    static readonly string[] Repeatable = ["|", "cell", "group", "guide", "arrow"];

    readonly Legend legend = new();

    /// <summary>
    /// Values for a level that leaves the line out. GoalList has no useful default: the validator
    /// reports a level that ends up without goals.
    /// </summary>
    readonly Json tree = new()
    {
        ["Name"] = source.FileName,
        ["Version"] = "1",
        ["MoveCount"] = 20,
        ["Stars"] = Json.ArrayOf([1000, 2000, 3000]),
        ["GoalList"] = Json.Array(),
        ["GroupList"] = Json.Array(),
        ["PotionColorData"] = Json.Array(),
    };

    Json Groups => tree.EnsureArray("GroupList");

    public Json Compile()
    {
        HashSet<string> seen = [];
        foreach (var line in source.Lines)
        {
            // The keyword is added to the set first, so the list of repeatable words is consulted
            // only from the second occurrence on.
            if (!seen.Add(line.Keyword) && !Repeatable.Contains(line.Keyword))
                throw line.Error($"\"{line.Keyword}\" is given twice");
            Read(line);
        }
        // Has to follow the loop, since either a "colours" or a "group 1" line may supply this
        // group. The fallback is therefore the last entry of GroupList.
        if (!HasGroup(ItemGroup.MainColours))
            AddColours(source.Heading, ["yellow", "red", "blue", "green"]);

        var board = new BoardNotation(source.Lines.Where(line => line.Keyword == "|"), legend);
        if (board.Width == 0 || board.Height == 0)
            throw source.Heading.Error("this level has no board");
        (tree["Width"], tree["Height"], tree["CellList"]) = (board.Width, board.GridHeight, board.CellList());
        AddGuide(board);
        return tree;
    }

    static Json Goal(SourceLine line, string text)
    {
        // Empty entries are removed, so the space after a comma does no harm. A trailing comma
        // leaves a piece without words, which fails the pattern and throws.
        if (text.Split(' ', StringSplitOptions.RemoveEmptyEntries) is not [var word, var count])
            throw line.Error("write \"goals NAME COUNT, NAME COUNT\"");
        // A colour and another goal differ in their ending: "red" becomes "redcubegoal", "bomb"
        // becomes "bombgoal". GoalKind then decides whether the name exists.
        var name = Const.ColorsName.Contains(word) ? word + "cubegoal" : word + "goal";
        return GoalKind.Named(name) is null
            ? throw line.Error($"there is no goal \"{word}\"")
            : new() { ["Name"] = name, ["Count"] = line.Integer(count) };
    }

    static Json Item(SourceLine line, string word)
    {
        // "red*30" gives ratio 30 and "red" gives 0. With two asterisks the split has three parts,
        // so the whole word is looked up as a tile name.
        var (name, ratio) = word.Split('*') is [var tile, var weight] ? (tile, line.Integer(weight)) : (word, 0);
        return new() { ["Id"] = (int)line.Tile(name), ["Ratio"] = ratio };
    }

    void Read(SourceLine line)
    {
        switch (line.Keyword)
        {
            case "name":
                tree["Name"] = line.Rest;
                break;
            case "version":
                tree["Version"] = line.Rest;
                break;
            case "moves":
                tree["MoveCount"] = line.Integer(line.Rest);
                break;
            case "stars":
                tree["Stars"] =
                    line.Words.Length == LevelFile.StarCount
                        ? Json.ArrayOf(line.Words.Select(line.Integer))
                        : throw line.Error("give three scores");
                break;
            case "goals":
                tree["GoalList"] = Json.Array(line.Rest.Split(',').Select(goal => Goal(line, goal)));
                break;
            case "colours":
                AddColours(line, line.Words);
                break;
            case "group":
                AddGroup(line, line.Words);
                break;
            case "potions":
                tree["PotionColorData"] = Json.ArrayOf(line.Words.Select(line.Colour));
                break;
            case "boosters-by-guide":
                tree["PerBoosterShowByGuide"] = line.Rest;
                break;
            case "boosters-by-step":
                tree["PerBoosterShowByStep"] = line.Rest;
                break;
            case "cell":
                legend.Define(line);
                break;
            // Left for after the loop, when the legend and the board are ready. Without this case
            // they would fall into the error below.
            case "|" or "guide" or "arrow":
                break;
            default:
                throw line.Error($"\"{line.Keyword}\" starts no line of a level");
        }
    }

    bool HasGroup(string name) => Groups.Items.Any(group => group.GetString("Name") == name);

    /// <summary>
    /// Rewrites the colours as the words of a group line: "colours red blue" reads as "group 1
    /// drop=100 red blue". A level with both "colours" and "group 1" thus fails as a duplicate.
    /// </summary>
    void AddColours(SourceLine line, string[] colours) => AddGroup(line, ["1", $"drop={ColoursRatio}", .. colours]);

    void AddGroup(SourceLine line, string[] words)
    {
        if (words is not [var number, _, ..])
            throw line.Error("write \"group N TILE... [OPTION...]\"");
        var name = $"group{line.Integer(number)}";
        if (HasGroup(name))
            throw line.Error($"{name} is given twice");

        var group = new Json
        {
            ["Name"] = name,
            ["UseForDrop"] = 0,
            ["Ratio"] = 0,
            ["DropPosList"] = Json.Array(),
            ["BarrelWeights"] = "",
        };
        var items = group.EnsureArray("Items");
        foreach (var (key, value) in words.Skip(1).Select(SourceLine.Option))
        {
            // A word without a value is a tile, so a bare "drop" is looked up as a tile name and
            // not as the option.
            if (value == "")
                items.Add(Item(line, key));
            else if (key == "drop")
                (group["UseForDrop"], group["Ratio"]) = (1, line.Integer(value));
            else if (key == "columns")
                group["DropPosList"] = Json.ArrayOf(value.Split(',').Select(line.Integer));
            else if (key == "barrel")
                group["BarrelWeights"] = value;
            else
                throw line.Error($"a group has no option \"{key}\"");
        }
        Groups.Add(group);
    }

    void AddGuide(BoardNotation board)
    {
        var guide = new GuideNotation(board);
        // Source order matters, because an arrow belongs to the nearest guide line above it.
        foreach (var line in source.Lines)
        {
            if (line.Keyword == "guide")
                guide.AddStep(line);
            else if (line.Keyword == "arrow")
                guide.AddArrow(line);
        }
        // The key is left out altogether when there are no steps.
        if (guide.Steps.Count > 0)
            tree["Guide"] = guide.Steps;
    }
}
