/*
 * Turns the palette file into a table of tones on the first lookup, which later lookups then
 * share.
 */
namespace Cubby.Engine;

/// <summary>The three shades in which one colour is painted.</summary>
public sealed record Tone(string Name, Colour Light, Colour Main, Colour Dark);

/// <summary>The named tones of art/palette.json, which pictures, effects and texts share.</summary>
public static class Palette
{
    /// <summary>
    /// Lazy keeps a failure too: if Load throws, later lookups throw the same exception without
    /// reading again.
    /// </summary>
    static readonly Lazy<Dictionary<string, Tone>> Tones = new(Load);

    public static Tone? Find(string name) => Tones.Value.GetValueOrDefault(name);

    public static Tone Get(string name) =>
        Find(name) ?? throw new KeyNotFoundException($"The palette has no tone {name}.");

    /// <summary>
    /// Shades are read by position: light, main, dark. No file gives an empty table; names
    /// differing only in case make ToDictionary throw.
    /// </summary>
    static Dictionary<string, Tone> Load() =>
        Json.Parse(Content.ReadText("art/palette.json") ?? "{}")
            .Members.Select(tone => new Tone(
                tone.Key,
                Shade(tone.Value[0]),
                Shade(tone.Value[1]),
                Shade(tone.Value[2])
            ))
            .ToDictionary(tone => tone.Name, StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// One unreadable shade fails the whole table, not just its tone.
    /// </summary>
    static Colour Shade(Json? text) =>
        Colour.TryParse(text?.ToString(), out var colour)
            ? colour
            : throw new InvalidDataException($"The palette's shade '{text}' is no colour.");
}
