namespace Cubby.Engine;

/// <summary>A named sheet of pictures, which pictures can refer to by the sheet's tag.</summary>
public interface ISpriteAtlas
{
    string Name { get; }

    /// <summary>The picture of a frame; null when the sheet has no frame of that name.</summary>
    Picture? GetSprite(string name);
}

/// <summary>
/// The atlases that pictures refer to by tag: "Atlas/common/btn_green" is the frame "btn_green" of the atlas tagged
/// "common". The program supplies an atlas when a picture first asks for its tag; atlases that the program loads are
/// announced, so that it can follow them.
/// </summary>
public static class SpriteAtlasManager
{
    const string Prefix = "Atlas/";

    static readonly Dictionary<string, ISpriteAtlas> Bound = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Asks for the atlas of a tag. The answer comes through the action, or not at all when there is none.</summary>
    public static event Action<string, Action<ISpriteAtlas>>? atlasRequested;

    /// <summary>An atlas has been loaded.</summary>
    public static event Action<ISpriteAtlas>? atlasRegistered;

    public static void Register(ISpriteAtlas atlas) => atlasRegistered?.Invoke(atlas);

    /// <summary>A picture that names its atlas by tag, once the program has answered for that atlas; else null.</summary>
    internal static Picture? Find(string name)
    {
        if (
            !name.StartsWith(Prefix, StringComparison.OrdinalIgnoreCase)
            || name.LastIndexOf('/') is var slash && slash <= Prefix.Length
        )
            return null;
        var tag = name[Prefix.Length..slash];
        if (!Bound.ContainsKey(tag))
            atlasRequested?.Invoke(tag, atlas => Bound[tag] = atlas);
        return Bound.GetValueOrDefault(tag)?.GetSprite(name[(slash + 1)..]);
    }
}
