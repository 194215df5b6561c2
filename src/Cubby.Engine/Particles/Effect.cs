using SkiaSharp;

namespace Cubby.Engine;

/// <summary>
/// Plays a recipe of content/effects at its node, in the world or on a canvas alike. It starts anew whenever it is
/// enabled. A tone may follow the name: "shards:red".
/// </summary>
public sealed class Effect : Graphic
{
    const int TrailFrames = 64;
    const float BriefSeconds = 1;

    // Turned copies of rasters, in device pixels across, for particles that spin and for those that keep their turn.
    // A spinning one steps from copy to copy, which must not show at its rim. One that keeps a turn takes the nearest
    // copy, and a large one the nearest of fewer, to spare memory.
    const int MaxSpinningSide = 256;
    const int MaxTurnedSide = 600;
    const float MaxRimError = 2;
    const int CoarseSteps = 4;

    static readonly Lazy<RecipeBook> Book = new(() => new("effects"));
    static readonly Dictionary<string, Emitter[]> Recipes = new(StringComparer.OrdinalIgnoreCase);

    Emitter[] emitters = [];
    Vector2[]? trail;

    // The span of the node's latest run, in the effect's time, for a trail that marks only where it went.
    (float From, float Until) run = (float.PositiveInfinity, float.NegativeInfinity);
    Vector2[]? shapePoints;
    int frames;
    uint seed;
    float end;
    float lastBirth;

    public Effect(string name) => Change(name);

    public static IEnumerable<string> Names => Book.Value.Names;

    /// <summary>The recipe that it plays, with its tone.</summary>
    public string Name { get; private set; } = "";

    public float Time { get; private set; }
    public float Speed { get; set; } = 1;

    /// <summary>The share of its length, 0 to 1, that it skips each time it starts.</summary>
    public float From
    {
        get;
        set
        {
            field = value;
            Restart();
        }
    }

    /// <summary>When it is over, its node goes back to its pool, or is destroyed if it has none.</summary>
    public bool EndsItself { get; set; }

    /// <summary>Scatters the particles over the painted part of this picture, centred on the node.</summary>
    public Picture? Shape
    {
        get;
        set => (field, shapePoints) = (value, null);
    }

    public static bool Exists(string name) => Book.Value.Has(name.Split(':')[0]);

    /// <summary>A loose node for a template, which plays each time it is switched on.</summary>
    public static Node Create(string name) => new Node(name).With(new Effect(name));

    /// <summary>
    /// Plays an effect once under a parent, at the parent's place or at a world position, from a share of its length.
    /// </summary>
    public static Node PlayOnce(string name, Node parent, Vector2? worldPosition = null, float from = 0)
    {
        var node = parent.Add(
            new Node(name)
                .With(new LayoutElement { IsIgnored = true })
                .With(new Effect(name) { EndsItself = true, From = from })
        );
        node.WorldPosition = worldPosition ?? node.WorldPosition;
        return node;
    }

    /// <summary>
    /// Rasterises the pictures of an effect in the world ahead, for a camera that shows so many device pixels to a
    /// unit, so that its first blast doesn't wait for them. A camera near it is served by the same rasters.
    /// </summary>
    public static void Warm(string name, float pixelsPerUnit)
    {
        if (!Exists(name))
            return;
        foreach (var emitter in RecipeOf(name))
        foreach (var picture in emitter.Pictures)
            picture.RasterAt(pixelsPerUnit / Screen.PixelsPerUnit * emitter.LargestSize / picture.Size.X);
    }

    /// <summary>Goes over to another recipe or tone.</summary>
    public void Change(string name)
    {
        if (!Exists(name))
            Log.Error($"Missing effect: {name}");
        else
            emitters = RecipeOf(name);
        Name = name;
        trail = Array.Exists(emitters, emitter => emitter.IsTrail) ? new Vector2[TrailFrames] : null;
        Restart();
    }

    static Emitter[] RecipeOf(string name)
    {
        if (Recipes.TryGetValue(name, out var emitters))
            return emitters;
        var parts = name.Split(':');
        return Recipes[name] = [
            .. Book.Value.Expand(parts[0]).Select(line => new Emitter(line, parts.ElementAtOrDefault(1))),
        ];
    }

    public void Restart()
    {
        (Time, frames, end, lastBirth) = (0, 0, 0, float.PositiveInfinity);
        run = (float.PositiveInfinity, float.NegativeInfinity);
        seed = (uint)Rng.Cosmetic.Range(0, int.MaxValue);
        foreach (var emitter in emitters)
            end = MathF.Max(end, emitter.End);
        if (float.IsFinite(end))
            Time = From * end;
    }

    /// <summary>Bears no more particles; those that live fade as usual.</summary>
    public void Stop()
    {
        lastBirth = MathF.Min(lastBirth, Time);
        end = MathF.Min(end, Time + emitters.Select(emitter => emitter.LongestLife).DefaultIfEmpty().Max());
    }

    protected override void OnEnable() => Restart();

    protected internal override void OnLateUpdate()
    {
        Time += Clock.Delta * Speed;
        Follow();
        if (EndsItself && Time >= end)
            Pool.Despawn(Node);
    }

    // Keeps where the node has been, and when it last ran, for the trails.
    void Follow()
    {
        if (trail is null)
            return;
        var place = Node.WorldPosition;
        if (frames > 0 && place != trail[(frames - 1) % TrailFrames])
            run = (Time - run.Until > Clock.Delta * Speed * 1.5f ? Time - Clock.Delta * Speed : run.From, Time);
        trail[frames++ % TrailFrames] = place;
    }

    protected internal override void Draw(in DrawContext context)
    {
        var unit = Node.GetInParent<Canvas>() is null ? 1 / Screen.PixelsPerUnit : 1;
        using var tint =
            Colour.WithAlpha(1) == Colour.White ? null : ColourFilters.Create(Colour, default, context.IsGrey);
        if (tint is not null)
            context.Paint.ColorFilter = tint;
        context.Paint.IsAntialias = false;
        for (var i = 0; i < emitters.Length; i++)
            Draw(context, emitters[i], seed + (uint)i * 7919, unit);
    }

    void Draw(in DrawContext context, Emitter emitter, uint emitterSeed, float unit)
    {
        context.Paint.BlendMode = emitter.IsAdditive ? SKBlendMode.Plus : SKBlendMode.SrcOver;

        // Smoothing is most of a particle's cost in software, and one that is gone so soon doesn't show the lack.
        var isSoftware = context.Canvas.Context is null;
        var sampling = emitter.LongestLife <= BriefSeconds && isSoftware ? SKSamplingOptions.Default : Picture.Smooth;
        var turns = isSoftware ? (emitter.Spins ? Turns.Spinning : Turns.Kept) : Turns.None;
        var oldest = emitter.Loops
            ? (int)((Time - emitter.Start - emitter.LongestLife) / emitter.Period * emitter.Count)
            : 0;
        for (var number = Math.Max(0, oldest); emitter.Loops || number < emitter.Count; number++)
        {
            var birth = emitter.BirthOf(number);
            if (birth > MathF.Min(Time, lastBirth))
                break;
            if (emitter.IsOnTheWay && (birth < run.From || birth > run.Until))
                continue;
            if (emitter.At(number, Time - birth, emitterSeed) is not { } particle)
                continue;

            var picture = emitter.Pictures[number % emitter.Pictures.Length];
            var raster = picture.RasterAt(context.PixelScale * unit * emitter.LargestSize / picture.Size.X);
            var place =
                (particle.Place + PointOfShape(number)) * unit + (emitter.IsTrail ? PlaceAgo(Time - birth) : default);
            var half = Vector2.Abs(particle.Extent * new Vector2(1, picture.Size.Y / picture.Size.X) * unit / 2);
            context.Paint.Color = Colour.White.ToSkia(context.Alpha * Colour.A * particle.Alpha);
            if (!DrawUpright(context, raster, place, half, particle, turns, sampling))
            {
                context.Canvas.SetMatrix(context.Matrix);
                context.Canvas.Translate(place.X, -place.Y);
                context.Canvas.RotateDegrees(-particle.Rotation);
                context.Canvas.DrawImage(
                    raster.Image,
                    new SKRect(-half.X, -half.Y, half.X, half.Y),
                    sampling,
                    context.Paint
                );
            }
        }
    }

    // Draws a particle straight in device pixels, turned by way of a turned copy of its raster; false when it can't:
    // on a canvas that is turned or stretched, or for a particle that is stretched while it turns.
    static bool DrawUpright(
        in DrawContext context,
        Raster raster,
        Vector2 place,
        Vector2 half,
        in Particle particle,
        Turns turns,
        SKSamplingOptions sampling
    )
    {
        var matrix = context.Matrix;
        if (PixelsOf(matrix) is not var (pixels, turn))
            return false;
        var image = raster.Image;
        var extent = half * pixels;
        var clockwise = turn - particle.Rotation;
        if (clockwise != 0 && !raster.IsRound)
        {
            var side = raster.TurnedSide;
            var drawnSide = extent.X * 2 * side / image.Width;
            // On a turned canvas, as a turned light's, the turn is the way that it points: it takes the fine steps,
            // and a large one is turned as it is drawn.
            var isTurnedCanvas = turn != 0;
            var every = !isTurnedCanvas && turns == Turns.Kept && side > MaxSpinningSide / 2 ? CoarseSteps : 1;
            var canTurn = turns switch
            {
                Turns.Spinning => side <= MaxSpinningSide && raster.RimError(every, drawnSide) <= MaxRimError,
                Turns.Kept => side <= (isTurnedCanvas ? MaxSpinningSide : MaxTurnedSide),
                _ => false,
            };
            if (
                !canTurn
                || MathF.Abs(pixels.X - pixels.Y) > pixels.X * 1e-3f
                || MathF.Abs(MathF.Abs(particle.Extent.X) - MathF.Abs(particle.Extent.Y))
                    > MathF.Abs(particle.Extent.X) * 5e-3f
            )
                return false;
            if (raster.StepOf(clockwise, every) is var step and not 0)
            {
                if (raster.Turned(step) is not { } turned)
                    return false;
                extent = new Vector2(drawnSide / 2);
                image = turned;
            }
        }
        var centre = matrix.MapPoint(place.X, -place.Y);
        context.Canvas.ResetMatrix();
        raster.DrawShown(
            context.Canvas,
            image,
            new SKRect(centre.X - extent.X, centre.Y - extent.Y, centre.X + extent.X, centre.Y + extent.Y),
            sampling,
            context.Paint
        );
        return true;
    }

    // Device pixels in a unit along x and y, and the clockwise degrees of the turn, of a canvas that is upright, or
    // turned and scaled evenly as a turned light is; null for one stretched askew or mirrored.
    static (Vector2 Pixels, float Turn)? PixelsOf(in SKMatrix m)
    {
        if (m is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 })
            return (new(m.ScaleX, m.ScaleY), 0);
        var side = MathF.Sqrt(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY);
        var isEven =
            side > 0 && MathF.Abs(m.ScaleX - m.ScaleY) <= side * 1e-3f && MathF.Abs(m.SkewX + m.SkewY) <= side * 1e-3f;
        return isEven ? (new(side), float.RadiansToDegrees(MathF.Atan2(m.SkewY, m.ScaleX))) : null;
    }

    enum Turns
    {
        None,
        Spinning,
        Kept,
    }

    // Where the node was, in its present space, so that a trail stays behind.
    Vector2 PlaceAgo(float seconds)
    {
        if (trail is null || frames == 0)
            return default;
        var oldest = Math.Min(frames, TrailFrames) - 1;
        var back = Math.Clamp(seconds / MathF.Max(Clock.Delta * Speed, float.Epsilon), 0, oldest);
        var (newer, older) = (frames - 1 - (int)back, frames - 1 - Math.Min((int)back + 1, oldest));
        var world = Vector2.Lerp(trail[newer % TrailFrames], trail[older % TrailFrames], back % 1);
        var toWorld = KeepsSize ? Node.UnscaledToWorld : Node.LocalToWorld;
        return Matrix3x2.Invert(toWorld, out var toLocal) ? Vector2.Transform(world, toLocal) : default;
    }

    Vector2 PointOfShape(int number)
    {
        const int tries = 96;
        if (Shape is not { } shape)
            return default;
        shapePoints ??= Scatter(shape);
        return shapePoints.Length == 0 ? default : shapePoints[number % shapePoints.Length];

        static Vector2[] Scatter(Picture shape)
        {
            var dice = new Rng(seed: 1);
            var shares = Enumerable
                .Range(0, tries)
                .Select(_ => new Vector2(dice.Value, dice.Value))
                .Where(shape.IsPaintedAt);
            return [.. shares.Select(share => new Vector2(share.X - 0.5f, 0.5f - share.Y) * shape.Size)];
        }
    }
}
