namespace Cubby.Resources;

// Sprite atlases: named sheets of the base skin's frames, loaded for a kind of scene and dropped at the next switch.
static partial class ResourceManager
{
    const string AtlasFolder = BaseSkin + "Atlas/";

    static readonly string[] GameAtlas =
    [
        AtlasFolder + "game",
        AtlasFolder + "game_ui",
        AtlasFolder + "common",
        AtlasFolder + "hinder_tube",
        AtlasFolder + "three_bomb",
    ];

    static readonly string[] HallAtlas = [AtlasFolder + "common"];

    static readonly string[] HouseAltas = [];

    // Loaded atlases in their order of loading, which is the order in which a name is looked for.
    static readonly List<(string Path, SpriteAtlas Atlas)> atlasAsset = [];
    static readonly Dictionary<string, Picture> atlasSprites = [];

    /// <summary>Loads the atlases of a kind of scene ("game", "hall" or "house"), and then calls back.</summary>
    public static void PreloadAtlasResByType(string type, Action? callback = null)
    {
        var paths = type switch
        {
            "game" => GameAtlas,
            "hall" => HallAtlas,
            "house" => HouseAltas,
            _ => [],
        };
        foreach (var path in paths)
            LoadAtlas(path);
        callback?.Invoke();
    }

    /// <summary>Answers the atlas service for the atlases that pictures name by tag. Once, at start-up.</summary>
    public static void PreloadAtlasRes()
    {
        SpriteAtlasManager.atlasRegistered -= OnAtlasRegistered;
        SpriteAtlasManager.atlasRegistered += OnAtlasRegistered;
        SpriteAtlasManager.atlasRequested -= OnAtlasRequested;
        SpriteAtlasManager.atlasRequested += OnAtlasRequested;
    }

    static void OnAtlasRegistered(ISpriteAtlas atlas) => Log.Info($"Atlas registered: {atlas.Name}");

    // An atlas that is not packed gets no answer.
    static void OnAtlasRequested(string tag, Action<ISpriteAtlas> reply)
    {
        Log.Info($"Atlas requested: {tag}");
        if (LoadAtlas(AtlasFolder + tag) is { } atlas)
            reply(atlas);
    }

    /// <summary>A frame of the loaded atlases by its name, or by the last part of a path; null when none has it.</summary>
    public static Picture? GetSprite(string name)
    {
        if (name.StartsWith("Skin2/") || name.StartsWith("Skin3/") || name.StartsWith("Skin4/"))
            return null;
        name = name.Replace("(Clone)", "");
        if (atlasSprites.TryGetValue(name, out var known))
            return known;
        var frame = LastPart(name);
        foreach (var (_, atlas) in atlasAsset)
            if (atlas.GetSprite(frame) is { } sprite)
                return atlasSprites[name] = sprite;
        return null;
    }

    /// <summary>A frame of one atlas, which is loaded when it is not yet; null when it has no such frame.</summary>
    public static Picture? GetSpriteByAtlas(string name, string atlasPath)
    {
        name = name.Replace("(Clone)", "");
        if (atlasSprites.TryGetValue(name, out var known))
            return known;
        if ((FindAtlas(atlasPath) ?? LoadAtlas(atlasPath))?.GetSprite(LastPart(name)) is not { } sprite)
            return null;
        return atlasSprites[name] = sprite;
    }

    /// <summary>
    /// The frame of a board item or an icon: from the atlases in the base skin, else among the loose pictures that the
    /// level preloaded under that name. Null when neither has it.
    /// </summary>
    public static Picture? GetFrame(string name, string skin = BaseSkin) =>
        (skin == BaseSkin ? GetSprite(name) : null) ?? spritePool.GetValueOrDefault(name);

    static SpriteAtlas? FindAtlas(string path) => atlasAsset.Find(loaded => loaded.Path == path).Atlas;

    // An atlas that is not packed is skipped, as a scene can do without it. The base skin's lie beside its art.
    static SpriteAtlas? LoadAtlas(string path)
    {
        if (FindAtlas(path) is { } loaded)
            return loaded;
        if (!path.StartsWith(BaseSkin) || SpriteAtlas.Load("art/" + path[BaseSkin.Length..]) is not { } atlas)
            return null;
        atlasAsset.Add((path, atlas));
        return atlas;
    }

    static string LastPart(string name) => name[(name.LastIndexOf('/') + 1)..];

    // The atlases and their frames belong to the scene that loaded them.
    static void ReleasAtlas()
    {
        atlasAsset.Clear();
        atlasSprites.Clear();
    }
}
