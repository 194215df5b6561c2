namespace Cubby.Resources;

// The loose pictures of the board's kinds, which a level has ready by their file names while it runs.
static partial class ResourceManager
{
    const string Shown = "images/game_show/";
    const string GoalIcon = "images/ui/goal/";

    // A chandelier's lamp in each colour: its bulb unlit and lit, and its glow.
    static readonly (string Name, string Picture)[] ChandelierParts =
    [
        ("deng1", "items/chandelier_bulb"),
        ("deng2", "items/chandelier_gem"),
        ("guang", "items/chandelier_glow"),
    ];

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
            .Where(IsPicturePath)
            .Distinct()
            .Where(path => !named.Contains(path) && named.Contains(FileOf(path)))
            .Select(path => KeyValuePair.Create(path, FileOf(path)));
        return chandelier.Concat(LooseNames).Concat(byPath);
    }

    static string FileOf(string path) => path[(path.LastIndexOf('/') + 1)..];

    // The first picture of a name stays until the scene ends.
    static void PreloadLevelSprite(string path, string skinPath)
    {
        var name = FileOf(path);
        if (spritePool.ContainsKey(name))
            return;
        if (LoadLevelSprite(path) is { } sprite)
            spritePool[name] = sprite;
        else
            Log.Error("Resources Load Error::" + skinPath + path);
    }

    // A path of the item tables that names no template.
    static bool IsPicturePath(string path) => !path.Contains("prefabs", StringComparison.Ordinal);

    /// <summary>A loose picture of the items by its path in the skin, or else by its file name; null when neither is known.</summary>
    public static Picture? LoadLevelSprite(string path) =>
        LoadSprite(ShellFacade.Instance.GetSkinLocation("") + path)
        ?? Pictures.Find(path[(path.LastIndexOf('/') + 1)..]);
}
