namespace Cubby.Engine;

/// <summary>
/// One line of an effect's recipe. Lengths are design pixels, and a pair is a range. A particle is a function of its
/// number and age, so an effect that is not drawn costs nothing.
/// </summary>
sealed class Emitter
{
    static readonly string[] Rainbow = ["red", "yellow", "blue", "green", "purple", "orange"];

    readonly Vector2 life,
        speed,
        size,
        grow,
        spin,
        turn,
        radius,
        area,
        offset,
        stretch;
    readonly float direction,
        spread,
        gravity,
        drag,
        fadeIn,
        fadeFrom,
        opacity,
        flutter;
    readonly bool isAimed;

    public Emitter(RecipeLine line, string? tone)
    {
        if (line.Verb != "emit")
            throw line.Error($"'{line.Verb}' is no effect");
        var tones = line.Text("tone", tone ?? line.Text("plain", "white"));
        Pictures =
        [
            .. (tones == "rainbow" ? Rainbow : tones.Split(',')).Select(each =>
                Engine.Pictures.Get($"{line.Text("picture")}:{each}")
            ),
        ];
        var scale = line.Number("scale", 1);
        (Count, Start, Period) = ((int)line.Number("count", 1), line.Number("at"), line.Number("over"));
        (Loops, IsTrail, IsAdditive, isAimed) = (line.Has("loop"), line.Has("trail"), line.Has("add"), line.Has("aim"));
        IsOnTheWay = line.Has("way");
        if (IsOnTheWay && !IsTrail)
            throw line.Error("'way' marks a trail's way");
        (life, speed, size, grow) = (
            line.Pair("life", 0.5f),
            line.Pair("speed") * scale,
            line.Pair("size", 40) * scale,
            line.Pair("grow", 1)
        );
        (spin, turn, stretch) = (line.Pair("spin"), line.Pair("turn"), line.Pair("stretch", 1));
        (radius, area, offset) = (line.Pair("radius") * scale, line.Pair("area") * scale, line.Pair("offset") * scale);
        (direction, spread, gravity, drag) = (
            line.Number("angle", 90),
            line.Number("spread", 360),
            line.Number("gravity") * scale,
            line.Number("drag")
        );
        (fadeIn, fadeFrom, opacity, flutter) = (
            line.Number("appear"),
            line.Number("fade", 0.6f),
            line.Number("alpha", 1),
            line.Number("flutter")
        );
        if (Loops && Period <= 0)
            Period = life.Y;

        // Finding how far a picture may turn unchanged takes a few milliseconds: better now than in a blast.
        if (isAimed || turn != default || spin != default)
            foreach (var picture in Pictures)
                _ = picture.TurnPeriod;
    }

    public Picture[] Pictures { get; }
    public int Count { get; }
    public float Start { get; }

    /// <summary>The seconds over which its particles are born, or in each of which a looping one bears as many.</summary>
    public float Period { get; }

    public bool Loops { get; }
    public bool IsTrail { get; }

    /// <summary>Whether it is a trail that bears only while its node moves, marking the way it went.</summary>
    public bool IsOnTheWay { get; }
    public bool IsAdditive { get; }
    public float LongestLife => life.Y;

    /// <summary>Whether its particles turn as they age; otherwise each keeps the turn it was born with.</summary>
    public bool Spins => spin != default;
    public float LargestSize => size.Y * MathF.Max(grow.X, grow.Y);
    public float End => Loops ? float.PositiveInfinity : Start + Period + life.Y;

    public float BirthOf(int number) => Start + Period * number / Count;

    /// <summary>A particle at an age; null when it has died.</summary>
    public Particle? At(int number, float age, uint seed)
    {
        var dice = new Dice(seed + (uint)number * 0x9E3779B9);
        var share = age / dice.In(life);
        if (share >= 1)
            return null;

        // Each gets its own slice of the spread, so that a burst is even without being regular.
        var slice = Period > 0 ? dice.Next() : (number + dice.Next()) / Count;
        var angle = direction + (slice - 0.5f) * spread;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
        var travel = dice.In(speed) * (drag > 0 ? (1 - MathF.Exp(-drag * age)) / drag : age);
        var place =
            offset
            + area * new Vector2(dice.Next() - 0.5f, dice.Next() - 0.5f)
            + new Vector2(cos, sin) * (dice.In(radius) + travel);
        place.Y -= gravity * age * age / 2;

        var extent = stretch * dice.In(size) * float.Lerp(grow.X, grow.Y, Ease.OutCubic.At(share));
        if (flutter > 0)
            extent.Y *= MathF.Cos(age * flutter * MathF.Tau + slice * 20);
        var rotation = (isAimed ? angle : 0) + dice.In(turn) + dice.In(spin) * age;
        var alpha = MathF.Min(share < fadeIn ? share / fadeIn : 1, share > fadeFrom ? (1 - share) / (1 - fadeFrom) : 1);
        return new(place, extent, rotation, alpha * opacity);
    }

    struct Dice(uint state)
    {
        public float Next()
        {
            state = state * 747796405 + 2891336453;
            var bits = ((state >> (int)((state >> 28) + 4)) ^ state) * 277803737;
            return ((bits >> 22) ^ bits) / (float)uint.MaxValue;
        }

        public float In(Vector2 range) => float.Lerp(range.X, range.Y, Next());
    }
}

/// <param name="Extent">Its width, and its height as if its picture were square.</param>
readonly record struct Particle(Vector2 Place, Vector2 Extent, float Rotation, float Alpha);
