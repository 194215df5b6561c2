namespace Cubby.Screens;

/// <summary>
/// The figures of the props that act on cells, pooled under the names of their effects: each a skeleton in the board's
/// units, the hammer's with the sparks of its blow and the glove's with the driver of its moves.
/// </summary>
static class PropFigures
{
    /// <summary>The part of the hammer's figure that bursts when it strikes.</summary>
    public const string Sparks = "sparks";

    // The glove stands by the width of the board, and its fist reaches this far to the left of it.
    const float FistReach = -4.6f;

    /// <summary>The template of the pool of that name; null for another.</summary>
    public static Func<Node>? TemplateOf(string key) =>
        key == LevelProp.Hammer.Effect ? Hammer
        : key == LevelProp.Glove.Effect ? Glove
        : key == LevelProp.Anvil.Effect ? () => Figure(key, out _)
        : null;

    static Node Hammer() =>
        Figure(LevelProp.Hammer.Effect, out _)
            .With(new Node(Sparks).With(new Effect(LevelProp.Hammer.Effect)).Hidden());

    static Node Glove()
    {
        var figure = Figure(LevelProp.Glove.Effect, out var skeleton);
        skeleton.Node.At(FistReach, 0);
        return figure.With(new PropGlove(skeleton));
    }

    static Node Figure(string key, out Skeleton skeleton) =>
        new Node(key)
            .OnLayer(Layers.Max)
            .With(Skeleton.Create(key).Bind(out skeleton).Scaled(1 / Screen.PixelsPerUnit));
}
