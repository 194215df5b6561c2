namespace Cubby.Resources;

// An atlas is a folder of art whose pictures can be asked for by their bare names.
static partial class ResourceManager
{
    static readonly string[] HallAtlas = ["kit", "props"];
    static readonly string[] GameAtlas = ["items", "board", "screens", .. HallAtlas];

    static readonly List<string> LoadedAtlases = [];

    /// <summary>Makes the atlases of a kind of scene ("game" or "hall") searchable.</summary>
    public static void PreloadAtlasResByType(string type, Action? callback = null)
    {
        var atlases = type switch
        {
            "game" => GameAtlas,
            "hall" => HallAtlas,
            _ => [],
        };
        LoadedAtlases.AddRange([.. atlases.Except(LoadedAtlases)]);
        callback?.Invoke();
    }

    /// <summary>The picture named like a path's last part, from the first loaded atlas that has one.</summary>
    public static Picture? GetSprite(string name) =>
        LoadedAtlases.Select(atlas => GetSpriteByAtlas(name, atlas)).FirstOrDefault(picture => picture is not null);

    public static Picture? GetSpriteByAtlas(string name, string atlas) =>
        LoadSprite($"{atlas}/{name[(name.LastIndexOf('/') + 1)..]}");

    /// <summary>An item's or icon's picture: the skin's own if it has one, else by its path, else from the atlases.</summary>
    public static Picture? GetFrame(string name, string skin = BaseSkin) => LoadSprite(skin + name) ?? GetSprite(name);

    static void ReleasAtlas() => LoadedAtlases.Clear();
}
