namespace Cubby.Items;

/// <summary>
/// The keyframed clips that items play on their own parts, under the names by which the item tables know them. Each
/// moves one node below the player; an empty name is the player's own node.
/// </summary>
static class ItemClips
{
    const float JoltSeconds = 0.45f;

    /// <summary>A player of the clips on a node of the item, so that a lookup by name finds each.</summary>
    public static ClipPlayer On(Node node, params Clip[] clips)
    {
        var player = new ClipPlayer(clips);
        node.With(player);
        return player;
    }

    /// <summary>
    /// A squash and a springy stretch back, as of something that took a knock. With a lead, it first stands at rest for
    /// that long, so that its first frame, held still, is the item as it stands.
    /// </summary>
    public static Clip Jolt(string name, string node = "", float depth = 0.14f, float lead = 0) =>
        new Clip(name, lead + JoltSeconds)
            .Track(
                node,
                ClipChannel.ScaleX,
                Led(lead, (0, 1 + depth), (0.12f, 1 - depth / 2), (0.25f, 1 + depth / 4), (JoltSeconds, 1))
            )
            .Track(
                node,
                ClipChannel.ScaleY,
                Led(lead, (0, 1 - depth), (0.12f, 1 + depth / 2), (0.25f, 1 - depth / 4), (JoltSeconds, 1))
            );

    /// <summary>Rocks to and fro, each swing smaller than the last.</summary>
    public static Clip Rock(string name, float seconds, float degrees, int swings, string node = "")
    {
        var keys = new (float, float)[swings + 2];
        keys[0] = (0, 0);
        for (var swing = 1; swing <= swings; swing++)
            keys[swing] = (
                (swing - 0.5f) * seconds / swings,
                degrees * (swing % 2 == 0 ? -1 : 1) * (1 - (swing - 1f) / swings)
            );
        keys[^1] = (seconds, 0);
        return new Clip(name, seconds).Track(node, ClipChannel.Turn, keys);
    }

    /// <summary>A slow swell and settle, which loops while the item waits.</summary>
    public static Clip Breathe(string name, float seconds, float swell, string node = "") =>
        new Clip(name, seconds, loops: true)
            .Track(node, ClipChannel.ScaleY, (0, 1), (seconds / 2, 1 + swell), (seconds, 1))
            .Track(node, ClipChannel.ScaleX, (0, 1), (seconds / 2, 1 - swell / 2), (seconds, 1));

    /// <summary>A hop up and back down, with a squash at each end.</summary>
    public static Clip Hop(string name, float seconds, float height, string node = "") =>
        new Clip(name, seconds)
            .Track(
                node,
                ClipChannel.Y,
                Ease.OutQuad,
                (0, 0),
                (seconds * 0.4f, height),
                (seconds * 0.8f, 0),
                (seconds, 0)
            )
            .Track(node, ClipChannel.ScaleY, (0, 0.88f), (seconds * 0.3f, 1.08f), (seconds * 0.8f, 0.9f), (seconds, 1));

    static (float Time, float Value)[] Led(float lead, params (float Time, float Value)[] keys) =>
        lead == 0 ? keys : [(0, 1), .. keys.Select(key => (key.Time + lead, key.Value))];
}
