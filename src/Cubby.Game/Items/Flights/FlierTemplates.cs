namespace Cubby.Items;

/// <summary>
/// The pieces that items fly across the board, made once for their pools by the names that their flights know them by.
/// Each goes back to its pool when it lands, and comes out again as it was made.
/// </summary>
static class FlierTemplates
{
    /// <summary>The name of the duck's picture under its flier; the duck shows its own outfit on it.</summary>
    public const string DuckPicture = "sprite";

    /// <summary>The pulsing inner bubble of a fish's bubble.</summary>
    public const string InnerBubble = "qipao";

    static readonly Dictionary<string, Func<Node>> Templates = new(StringComparer.Ordinal)
    {
        ["effect_duck_fly"] = () =>
            Effect.Create("effect_duck_fly").With(Engine.Sprite.Create("Goal_duck1").Named(DuckPicture)),
        // Its flight leans the body, "father", rather than the whole piece with its twinkle.
        ["effect_penguin_fly"] = () => WithSkeleton(Effect.Create("effect_penguin_fly"), "penguin", under: "father"),
        ["luobo"] = () => WithSkeleton(Effect.Create("luobo"), "carrot"),
        // It trails an effect of its own, which its flight hangs on "1/end_Trail", and so does without the twinkle.
        ["effect_helicopter"] = () =>
            WithSkeleton(new Node("effect_helicopter"), "helicopter").With(new Node("1").With(new Node("end_Trail"))),
        ["effect_bread_fly"] = () => Engine.Sprite.Create("items/bread").Named("effect_bread_fly").OnLayer(Layers.Max),
        ["donut"] = () => Engine.Sprite.Create("items/donut").Named("donut"),
        ["effect_fish_bobble"] = () =>
            new Node("effect_fish_bobble").With(Engine.Sprite.Create(Bubble.PictureName).Named(InnerBubble)),
    };

    /// <summary>The template of a flier's pool; null for any other name.</summary>
    public static Func<Node>? TemplateOf(string key) =>
        Templates.TryGetValue(key, out var template) ? () => template().With(new BackAtRest()) : null;

    /// <summary>A flier from its pool, on the stage at a place; null when the level readied none.</summary>
    public static Node? Spawn(string name, Vector2 position) => ResourceManager.CreateEffect(name)?.At(position);

    static Node WithSkeleton(Node piece, string skeleton, string? under = null)
    {
        Figure.On(under is null ? piece : piece.Add(new Node(under)), skeleton);
        return piece;
    }
}
