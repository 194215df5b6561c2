using System.Collections.Concurrent;
using SkiaSharp;

namespace Cubby.Engine;

/// <summary>One character's shape at <see cref="Fonts.DesignSize"/>, and its advance in multiples of the size.</summary>
sealed record Glyph(SKTextBlob? Shape, float Advance);

/// <summary>
/// Finds each character in the game's typeface, else in the fallback faces that the game sets for its language, else in
/// a system font: first the packed faces that stand in for the system's, then the machine's own. A character is looked
/// up once until those faces change.
/// </summary>
public static class Fonts
{
    public const float DesignSize = 64;

    static readonly Glyph Invisible = new(null, 0);
    static readonly ConcurrentDictionary<FontWeight, SKTypeface> Faces = new();
    static readonly ConcurrentDictionary<(int, FontWeight), Glyph> Glyphs = new();
    static readonly ConcurrentDictionary<string, SKTypeface?> Packed = new(StringComparer.OrdinalIgnoreCase);
    static SKTypeface[] fallbacks = [];
    static SKTypeface[] standIns = [];

    /// <summary>
    /// The packed faces that both base faces fall back on, in order, named as content ("fonts/Japanese/Japanese.ttf").
    /// One that is not packed is passed over, as a typeface that could not be restored: the system's fonts serve.
    /// </summary>
    public static void SetFallbacks(IEnumerable<string> names) => Change(ref fallbacks, names);

    /// <summary>
    /// The packed faces that serve, after the fallbacks, before the machine's own fonts: a clean machine may have none for
    /// a script that the game shows whatever its language.
    /// </summary>
    public static void SetSystemStandIns(IEnumerable<string> names) => Change(ref standIns, names);

    /// <summary>The family names of the fallback faces, in order.</summary>
    public static IEnumerable<string> FallbackFamilies => fallbacks.Select(face => face.FamilyName);

    static void Change(ref SKTypeface[] list, IEnumerable<string> names)
    {
        SKTypeface[] faces = [.. names.Select(name => Packed.GetOrAdd(name, Open)).OfType<SKTypeface>()];
        // The language is decided again at every start and download, mostly to the same faces: keep what was found.
        if (faces.SequenceEqual(list))
            return;
        list = faces;
        Glyphs.Clear();
    }

    internal static Glyph Find(int codePoint, FontWeight weight) =>
        Glyphs.GetOrAdd((codePoint, weight), static key => Create(key.Item1, key.Item2));

    static Glyph Create(int codePoint, FontWeight weight)
    {
        if (codePoint == '\t')
            return Find(' ', weight);
        if (IsInvisible(codePoint))
            return Invisible;

        using var font = new SKFont(Faces.GetOrAdd(weight, Load), DesignSize)
        {
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
            LinearMetrics = true,
            Subpixel = true,
        };
        if (!font.ContainsGlyph(codePoint) && FallbackFor(codePoint, SystemFaceFor) is { } fallback)
            font.Typeface = fallback;

        ReadOnlySpan<ushort> glyph = [font.GetGlyph(codePoint)];
        using var builder = new SKTextBlobBuilder();
        builder.AddRun(glyph, font);
        return new(builder.Build(), font.MeasureText(glyph) / DesignSize);
    }

    // Controls, zero-width marks and variation selectors.
    static bool IsInvisible(int codePoint) =>
        codePoint
            is < ' '
                or (>= 0x7f and < 0xa0)
                or 0xad
                or (>= 0x200b and <= 0x200f)
                or (>= 0xfe00 and <= 0xfe0f)
                or 0xfeff;

    /// <summary>The face for a character that the game's typeface lacks: the first fallback's that has it, or else the system's.</summary>
    public static SKTypeface? FallbackFor(int codePoint, Func<int, SKTypeface?> systemFaceFor) =>
        Array.Find(fallbacks, face => Has(face, codePoint)) ?? systemFaceFor(codePoint);

    /// <summary>The packed face that stands in for the system's for a character; null when none has it.</summary>
    public static SKTypeface? StandInFor(int codePoint) => Array.Find(standIns, face => Has(face, codePoint));

    static SKTypeface? Open(string name) => Content.PathOf(name) is { } path ? SKTypeface.FromFile(path) : null;

    static bool Has(SKTypeface face, int codePoint)
    {
        using var font = new SKFont(face);
        return font.ContainsGlyph(codePoint);
    }

    static SKTypeface? SystemFaceFor(int codePoint) =>
        StandInFor(codePoint) ?? SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, ["ja"], codePoint);

    static SKTypeface Load(FontWeight weight)
    {
        var path = Content.PathOf(weight == FontWeight.Heavy ? "fonts/heavy.ttf" : "fonts/body.ttf");
        var packed = path is null ? null : SKTypeface.FromFile(path);
        return packed ?? SKTypeface.FromFamilyName("sans-serif", SKFontStyle.Bold) ?? SKTypeface.Default;
    }
}
