namespace Cubby.Items;

/// <summary>Small movements that several kinds of item share.</summary>
static class ItemMotion
{
    const float PulseStep = 0.1f;
    const float RecoilSeconds = 0.5f;

    static readonly Vector2 Squashed = new(1.1f, 0.88f);

    /// <summary>Takes a node through some scales, a tenth of a second for each.</summary>
    public static void Pulse(this Node node, params IEnumerable<Vector2> scales)
    {
        node.KillTweens();
        var pulse = Tween.Sequence(node);
        foreach (var scale in scales)
            pulse.Append(node.ScaleTo(scale, PulseStep).SetEase(Ease.Linear));
    }

    /// <summary>
    /// Puts an item's body on a layer for a while, and then back on the board's, ending the stay that
    /// <paramref name="pending"/> still holds. Returns the timer of this stay.
    /// </summary>
    public static Timer OnLayerFor(this Shape item, Layer layer, float seconds, Timer? pending)
    {
        Timer.Cancel(pending);
        item.Body.Layer = layer;
        return Timer.RegisterOnComplete(seconds, () => item.Body.Layer = null, item);
    }

    /// <summary>Squashes a node, and lets it spring back.</summary>
    public static void Recoil(this Node node)
    {
        node.KillTweens(complete: true);
        node.Scale = Squashed;
        node.ScaleTo(1, RecoilSeconds).SetEase(Ease.OutElastic);
    }

    /// <summary>
    /// A picture that is about to fly to a cell, over the items. It goes with the board, or back to its pool (if it has
    /// one) after its time.
    /// </summary>
    public static Node Missile(string picture, Vector2 start, Slot target, float seconds) =>
        Missile(Sprite.Create(picture), start, target, seconds);

    /// <summary>The same for a node of parts.</summary>
    public static Node Missile(Node missile, Vector2 start, Slot target, float seconds)
    {
        missile.OnLayer(Layers.Chip);
        missile.SetParent(target.Node.Parent);
        missile.WorldPosition = start;
        Timer.RegisterOnComplete(seconds, () => ResourceManager.Recycle(missile), target);
        return missile;
    }
}
