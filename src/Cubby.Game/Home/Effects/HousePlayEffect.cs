namespace Cubby.Home;

/// <summary>A burst of stars over the shape of a furniture image: more of them over a larger one.</summary>
sealed class HousePlayEffect : Component
{
    /// <summary>The purchase's stars and the glints over a position whose style is being chosen.</summary>
    public const string effectPath = "effect_ui_jiemianX_X";

    public const string itemEffectPath = "effect_ui_jiemianX_X_X";

    // The recipes of one effect by their most particles, for the three classes of size.
    static readonly (int MaxParticles, string Size)[] Classes = [(5, "small"), (15, "middle"), (30, "large")];

    float _lowLimit;
    float _middleLimit;
    Effect? _starParticle;

    /// <summary>The sides, in world units, under which an image is small or middling.</summary>
    public float _lowSize { get; set; } = 0.64f;
    public float _middleSize { get; set; } = 2.56f;

    /// <summary>The effect that it plays, looked up on first use, when the size classes are fixed too.</summary>
    public Effect StarParticle
    {
        get
        {
            if (_starParticle is null)
                (_lowLimit, _middleLimit) = (_lowSize * _lowSize, _middleSize * _middleSize);
            return _starParticle ??=
                Node.GetInChildren<Effect>() ?? Node.Add(new Effect(RecipeOf(Classes[0].MaxParticles)));
        }
    }

    /// <summary>A loose star effect of one of the two kinds, for the room to play.</summary>
    public static HousePlayEffect Create(string path) => new Node(path).Add<HousePlayEffect>();

    /// <summary>The most particles over an image of so many square world units.</summary>
    public int MaxParticlesFor(float area)
    {
        _ = StarParticle;
        return area < _lowLimit ? Classes[0].MaxParticles
            : area < _middleLimit ? Classes[1].MaxParticles
            : Classes[2].MaxParticles;
    }

    /// <summary>Plays the stars on a furniture image, in world units, taking it as the effect's parent.</summary>
    public void PlayEffect(Image renderer)
    {
        var stars = StarParticle;
        var bounds = renderer.WorldBounds;
        stars.Change(RecipeOf(MaxParticlesFor(bounds.Width * bounds.Height)));
        if (renderer.Picture is { } picture)
        {
            stars.Shape = picture;
            Node.SetScale(Screen.PixelsPerUnit * renderer.Node.Width / picture.Size.X);
        }
        Node.SetParent(renderer.Node);
        Node.LocalPosition = Vector2.Zero;
        Node.OnLayer(Layers.HomeParticles).SetActive(true);
        stars.Restart();
    }

    public void Stop() => StarParticle.Stop();

    string RecipeOf(int maxParticles) => $"{Node.Name}_{Classes.First(size => size.MaxParticles >= maxParticles).Size}";
}
