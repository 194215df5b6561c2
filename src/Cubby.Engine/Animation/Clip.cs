namespace Cubby.Engine;

/// <summary>What a track changes. Moves and turns add to the node's rest pose, and scales multiply it.</summary>
public enum ClipChannel
{
    X,
    Y,
    Turn,
    Scale,
    ScaleX,
    ScaleY,
    Alpha,

    /// <summary>1 switches the node on, 0 off.</summary>
    Show,
}

/// <summary>A named animation: keyframed tracks on the nodes below a player, and events.</summary>
public sealed class Clip(string name, float length, bool loops = false)
{
    public string Name => name;
    public float Length => length;
    public bool Loops => loops;

    internal List<ClipTrack> Tracks { get; } = [];
    internal List<(float Time, string Name)> Events { get; } = [];

    /// <summary>Adds a track that eases in and out between its keys.</summary>
    /// <param name="node">The name of a node below the player; empty for the player's own.</param>
    public Clip Track(string node, ClipChannel channel, params (float Time, float Value)[] keys) =>
        Track(node, channel, Ease.InOutSine, keys);

    public Clip Track(string node, ClipChannel channel, Ease ease, params (float Time, float Value)[] keys)
    {
        Tracks.Add(new(node, channel, ease, keys));
        return this;
    }

    public Clip Event(float time, string eventName)
    {
        Events.Add((time, eventName));
        return this;
    }
}

sealed record ClipTrack(string Node, ClipChannel Channel, Ease Ease, (float Time, float Value)[] Keys)
{
    public float ValueAt(float time)
    {
        var next = 0;
        while (next < Keys.Length && Keys[next].Time <= time)
            next++;
        if (next == 0 || next == Keys.Length || Channel == ClipChannel.Show)
            return Keys[Math.Max(0, next - 1)].Value;
        var (from, to) = (Keys[next - 1], Keys[next]);
        return float.Lerp(from.Value, to.Value, Ease.At((time - from.Time) / (to.Time - from.Time)));
    }
}
