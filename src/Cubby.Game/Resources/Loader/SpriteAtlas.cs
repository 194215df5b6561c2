namespace Cubby.Resources;

/// <summary>
/// A named sheet of frames: each frame's name, as the board's tables give it, stands for a picture of our art. Its
/// pictures are drawn when first asked for.
/// </summary>
sealed class SpriteAtlas : ISpriteAtlas
{
    readonly Dictionary<string, string> frames;

    SpriteAtlas(string name, Dictionary<string, string> frames) => (Name, this.frames) = (name, frames);

    public string Name { get; }

    public IEnumerable<string> FrameNames => frames.Keys;

    /// <summary>The atlas packed at a path, without its ".json", which is announced to the atlas service; null when none is.</summary>
    public static SpriteAtlas? Load(string path)
    {
        if (Content.ReadText(path + ".json") is not { } text)
            return null;
        var atlas = new SpriteAtlas(
            path[(path.LastIndexOf('/') + 1)..],
            Json.Parse(text).Members.ToDictionary(frame => frame.Key, frame => frame.Value.GetString())
        );
        SpriteAtlasManager.Register(atlas);
        return atlas;
    }

    /// <summary>The picture of a frame; null when the atlas has no frame of that name.</summary>
    public Picture? GetSprite(string name) => frames.TryGetValue(name, out var picture) ? Pictures.Get(picture) : null;
}
