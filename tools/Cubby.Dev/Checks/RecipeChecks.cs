namespace Cubby.Dev;

/// <summary>
/// Every sound can be made, leaves headroom, is as loud as its family (docs/content.md), starts at once when it answers
/// a tap, is brief and ends in silence or joins where it loops, doesn't hiss, and sounds unlike the rest of its family (and a win unlike a loss);
/// and each that the code plays has a recipe.
/// </summary>
sealed class SoundsCheck : ICheck
{
    const float LongestEffectSeconds = 5;
    const float Silence = 0.01f;
    const float MostOffset = 0.001f;

    // The mixer rounds off what is louder, and a blast seldom plays alone.
    const float HighestPeak = 0.7f;

    // Louder than this in its last 30 ms, against its loudest, an effect is cut off while it still rings.
    const float MostTail = -40;

    // More of a sound's energy than this above 7 kHz hisses on a small speaker.
    const float MostHigh = -12;

    // Two sounds of one family more alike than this are one sound to the player.
    const float MostLikeness = 0.97f;

    // Families heard in the same place, whose sounds the player must tell apart as well as those within one: a level's
    // end is won or lost.
    static readonly (string, string)[] HeardTogether = [("wins", "losses")];

    // The semitones of C major, counted from C.
    static readonly int[] InKey = [0, 2, 4, 5, 7, 9, 11];

    public IEnumerable<string> Problems()
    {
        var unknown = Sources
            .Matches(@"(?:GameSetting|ShapeMusicManager)\.PlayEffect\(\s*""([^""]+)""\s*\)")
            .Concat(Sources.Matches(@"const string \w*(?:Sound|Squeak)\w* = ""([^""]+)"""))
            .Where(use => !Audio.Exists(use.Name))
            .Select(use => $"{use.File} names the missing sound {use.Name}");
        // A name made in the code, such as one of the stars, must at least begin as a sound's name does.
        var unknownStems = Sources
            .Matches(@"(?:GameSetting|ShapeMusicManager)\.PlayEffect\(\s*\$""([^""{]+)\{")
            .Where(use => !Audio.Names.Any(name => name.StartsWith(use.Name, StringComparison.OrdinalIgnoreCase)))
            .Select(use => $"{use.File} makes a sound's name from {use.Name}, which begins none");
        var sounds = SoundBook
            .Playable()
            .Order(StringComparer.Ordinal)
            .AsParallel()
            .AsOrdered()
            .Select(name => new Measured(name, SoundBook.Measure(name), SoundBand.Of(name)))
            .ToArray();
        var homeless = sounds
            .Where(sound => !SoundBand.Belongs(sound.Name))
            .Select(sound => $"{sound.Name} belongs to no family of SoundBand, so nothing holds its loudness");
        return sounds
            .AsParallel()
            .AsOrdered()
            .SelectMany(ProblemsOf)
            .AsEnumerable()
            .Concat(homeless)
            .Concat(Alike(sounds))
            .Concat(unknown)
            .Concat(unknownStems);
    }

    /// <summary>The pitched notes of a recipe, after its shift, that fall on a black key.</summary>
    static IEnumerable<string> NotesOutOfKey(string name) =>
        from line in SoundBook.Recipes.Expand(name)
        where line.Verb == "tone"
        from note in line.Words.SelectMany(word => word.Split('+'))
        where note is not ("." or "-" or "|")
        let semitone = "c d ef g a b".IndexOf(note[0]) + (note.Contains('#') ? 1 : 0) + (int)line.Number("shift")
        where !InKey.Contains((semitone % 12 + 12) % 12)
        select note;

    static IEnumerable<string> ProblemsOf(Measured sound)
    {
        var (name, figures, band) = sound;
        if (figures.Peak > HighestPeak)
            yield return $"{name} peaks at {figures.Peak:0.00}, which leaves no room for the sounds that play with it";
        if (NotesOutOfKey(name).FirstOrDefault() is { } note)
            yield return $"{name} plays {note}, which its shift or sharp takes out of C major";
        if (MathF.Abs(figures.Offset) > MostOffset)
            yield return $"{name} stands {figures.Offset:0.000} off zero, which thumps when it starts and stops";
        if (figures.High > MostHigh)
            yield return $"{name} hisses: {figures.High:0} dB of it lies above {SoundFigures.HighHertz / 1000:0} kHz";
        if (figures.Loops && (figures.Seam > 1 || MathF.Abs(figures.Samples[^1] - figures.Samples[0]) > Silence))
            yield return $"{name} clicks where it loops";
        var isEffect = !figures.Loops && figures.Seconds < LongestEffectSeconds;
        if (isEffect && figures.Edge > Silence)
            yield return $"{name} starts or ends with a click";
        if (isEffect && figures.Tail > MostTail)
            yield return $"{name} is cut off while it still rings";
        if (band is null)
            yield break;
        if (!band.Holds(figures.Loudness))
            yield return $"{name} is heard at {band.Heard(figures.Loudness):0.0} LUFS, outside its band "
                + $"({band.Family}, {band.Target:0} ± {band.Spread:0})";
        if (figures.HeadSeconds > band.MostHead)
            yield return $"{name} takes {figures.HeadSeconds * 1000:0} ms to be heard, too long for an answer to a tap";
    }

    static bool AreHeardTogether(SoundBand first, SoundBand second) =>
        first.Family == second.Family
        || HeardTogether.Contains((first.Family, second.Family))
        || HeardTogether.Contains((second.Family, first.Family));

    /// <summary>The pairs of sounds of one family, from recipes of their own, that an ear could not tell apart.</summary>
    static IEnumerable<string> Alike(Measured[] sounds)
    {
        var likeness = sounds
            .AsParallel()
            .AsOrdered()
            .Select(sound => new SoundLikeness(sound.Figures.Samples))
            .ToArray();
        return from a in Enumerable.Range(0, sounds.Length).AsParallel().AsOrdered()
            from b in Enumerable.Range(a + 1, sounds.Length - a - 1)
            where sounds[a].Band is { } first && sounds[b].Band is { } second && AreHeardTogether(first, second)
            where SoundBook.Origin(sounds[a].Name) != SoundBook.Origin(sounds[b].Name)
            let alike = likeness[a].To(likeness[b])
            where alike > MostLikeness
            select $"{sounds[a].Name} and {sounds[b].Name} sound alike ({alike:0.00}), though the player must tell them apart";
    }

    sealed record Measured(string Name, SoundFigures Figures, SoundBand? Band);
}

/// <summary>Every effect and every skeleton's animations can be played, and each effect that the code names exists.</summary>
sealed class EffectsCheck : ICheck
{
    public IEnumerable<string> Problems()
    {
        foreach (var name in Effect.Names)
            Effect.Create(name);
        foreach (var name in Skeleton.Names)
        foreach (var animation in Skeleton.AnimationsOf(name))
            Skeleton.Create(name, animation);
        return Sources
            .Matches(@"(?:Effect\.(?:Create|PlayOnce)|SpawnEffect|CreateEffect)\(\s*\$?""([\w/]+)["":]")
            .Where(use => !Effect.Exists(use.Name))
            .Select(use => $"{use.File} names the missing effect {use.Name}");
    }
}
