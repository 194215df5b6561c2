namespace Cubby.Resources;

// The loose pictures of the board's kinds, which a level has ready by their file names while it runs.
static partial class ResourceManager
{
    const string Shown = "images/game_show/";
    const string GoalIcon = "images/ui/goal/";
    const string Chandelier = "images/hinder_chandelier/";

    // A chandelier's lamp in each colour: its bulb unlit and lit, and its glow.
    static readonly (string Name, string Picture)[] ChandelierParts =
    [
        ("deng1", "items/chandelier_bulb"),
        ("deng2", "items/chandelier_gem"),
        ("guang", "items/chandelier_glow"),
    ];

    /// <summary>
    /// The loose pictures that each kind of item needs, by the resource key of its cell bit, as paths in a skin's
    /// folder. The templates and effects of a kind are listed with the kind itself.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, string[]> LevelResConfig = new Dictionary<int, string[]>
    {
        [Const.LOCK_WALL] =
        [
            .. new[] { "Top_Left", "Top_Mid", "Mid_Left", "Mid_Mid", "Under_Left", "Under_Mid" }.Select(part =>
                "images/hinders/wall/dynamite-Wall_" + part
            ),
            .. new[] { "blue", "red", "yellow", "green", "orange", "purple" }.Select(colour =>
                "images/hinders/wall/wall-dial_" + colour
            ),
        ],
        [Const.BALL_PURPLE] = [GoalIcon + "Goal_solidColor5"],
        [Const.BALL_ORANGE] = [GoalIcon + "Goal_solidColor6"],
        [Const.BALL_DUCK] = [GoalIcon + "Goal_duck1"],
        [Const.BALL_LIGHT] = [Shown + "bulb_off", Shown + "bulb_on"],
        [Const.BALL_PINATA] = [Shown + "Pinata"],
        [Const.ITEM_CRATE] =
        [
            Shown + "crate",
            Shown + "crate2",
            Shown + "crate3",
            .. new[] { "blue", "yellow", "red", "green", "orange", "purple" }.Select(colour =>
                $"{Shown}crate_{colour}_1"
            ),
        ],
        [Const.ITEM_BALLOON] = [Shown + "balloon"],
        [Const.ITEM_EGG] = [.. Enumerable.Range(0, 7).Select(look => $"{Shown}EasterEgg{look}")],
        [Const.ITEM_WATERMWLON] = [.. Enumerable.Range(1, 3).Select(stage => $"{Shown}watermelon_{stage}")],
        [Const.ITEM_FISH] = [Shown + "bubble", "images/prefabs/Items/Bubble"],
        [Const.ITEM_HONEY] = [Shown + "honey1", Shown + "honey2"],
        [Const.ITEM_DIAMOND] = [GoalIcon + "Goal_diamond"],
        [Const.ITEM_DUCK4] = [GoalIcon + "Goal_giant_duck", Shown + "GiantDuck"],
        [Const.ITEM_DONUTMAKER] = [Shown + "balloon"],
        [Const.ITEM_PENGUIN] = [GoalIcon + "Goal_penguin"],
        [Const.ITEM_SOAP] = ["images/prefabs/Items/Bubble"],
        [Const.ITEM_BARREL] = [.. Enumerable.Range(1, 3).Select(stage => $"{Shown}gift_box_0{stage}")],
        [Const.ITEM_STONE] =
        [
            .. new[]
            {
                "Effect_1_Glow",
                "State_1",
                "State_2",
                "State_3",
                "State_4",
                "Effect_1_cut",
                "Effect_2_cut",
                "Effect_2_crack",
                "Effect_3_cut",
                "Effect_4_cut",
                "Effect_8_cut",
            }.Select(part => "images/hinders/stone/StoneItem-Stone_" + part),
        ],
        [Const.ITEM_RINGBOX] = ["images/hinders/ringbox/Ring_diamond"],
        [Const.ITEM_VASE] =
        [
            .. new[] { "blue", "red", "yellow", "green", "purple", "orenge" }.Select(colour =>
                $"{Shown}bucket_{colour}"
            ),
        ],
        [Const.ITEM_TUBE] =
        [
            .. Enumerable
                .Range(1, Const.ColorsName.Length)
                .SelectMany(colour => ChandelierParts.Select(part => $"{Chandelier}Light{colour}_{part.Name}")),
        ],
        [Const.ITEM_DOLLS] = [GoalIcon + "Goal_dolls"],
    };

    // Pictures that the level's loose files are preloaded under, by their file names, until the scene ends.
    static readonly Dictionary<string, Picture> spritePool = [];

    // The names of the loose files that our art knows by no other table.
    static readonly Dictionary<string, string> LooseNames = new()
    {
        ["bulb_off"] = "items/bulb",
        ["bulb_on"] = "items/bulb:on",
        ["crate2"] = "items/crate:plain:2",
        ["crate3"] = "items/crate:plain:3",
        ["Ring_diamond"] = "items/ring",
        [GoalIcon + "Goal_dolls"] = "goals/Dolls",
        [Shown + "Pinata"] = "items/telephone",
        [Shown + "bubble"] = "items/bubble",
        ["images/prefabs/Items/Bubble"] = "items/bubble",
        [Shown + "GiantDuck"] = "items/giant_duck",
    };

    // The loose files under their paths and their own names: each path that no table knows stands for its file's name.
    static IEnumerable<KeyValuePair<string, string>> LevelSpriteNames()
    {
        var chandelier = Const
            .ColorsName.Index()
            .SelectMany(colour =>
                ChandelierParts.Select(part =>
                    KeyValuePair.Create($"Light{colour.Index + 1}_{part.Name}", $"{part.Picture}:{colour.Item}")
                )
            )
            .ToList();
        var named = chandelier
            .Select(name => name.Key)
            .Concat(LooseNames.Keys)
            .Concat(Pictures.Aliases.Keys)
            .ToHashSet();
        var byPath = LevelResConfig
            .Values.SelectMany(paths => paths)
            .Distinct()
            .Where(path => !named.Contains(path) && named.Contains(FileOf(path)))
            .Select(path => KeyValuePair.Create(path, FileOf(path)));
        return chandelier.Concat(LooseNames).Concat(byPath);
    }

    static string FileOf(string path) => path[(path.LastIndexOf('/') + 1)..];

    /// <summary>Has the loose pictures of a cell bit's kind ready by their file names; the first of a name stays.</summary>
    static void PreloadLevelSprites(int bit)
    {
        foreach (var path in LevelResConfig.GetValueOrDefault(ResKeyByBit(bit), []))
        {
            var name = FileOf(path);
            if (spritePool.ContainsKey(name))
                continue;
            if (LoadLevelSprite(path) is { } sprite)
                spritePool[name] = sprite;
            else
                Log.Error("Resources Load Error::" + path);
        }
    }

    /// <summary>A loose picture of the items by its path in the skin, or else by its file name; null when neither is known.</summary>
    public static Picture? LoadLevelSprite(string path) =>
        LoadSprite(ShellFacade.Instance.GetSkinLocation("") + path)
        ?? Pictures.Find(path[(path.LastIndexOf('/') + 1)..]);
}
