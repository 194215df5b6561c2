namespace Cubby.Resources;

/// <summary>
/// A named sheet of frames: each frame's name, as the board's tables give it, stands for a picture of our art. Its
/// pictures are drawn when first asked for.
/// </summary>
sealed class SpriteAtlas
{
    readonly Dictionary<string, string> frames;

    SpriteAtlas(Dictionary<string, string> frames) => this.frames = frames;

    public IEnumerable<string> FrameNames => frames.Keys;

    /// <summary>The atlas packed at a path, without its ".json"; null when none is.</summary>
    public static SpriteAtlas? Load(string path) =>
        Content.ReadText(path + ".json") is { } text
            ? new(Json.Parse(text).Members.ToDictionary(frame => frame.Key, frame => frame.Value.GetString()))
            : null;

    /// <summary>The picture of a frame; null when the atlas has no frame of that name.</summary>
    public Picture? GetSprite(string name) => frames.TryGetValue(name, out var picture) ? Pictures.Get(picture) : null;
}
