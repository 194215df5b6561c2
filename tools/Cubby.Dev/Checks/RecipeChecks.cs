namespace Cubby.Dev;

/// <summary>
/// Every sound can be made, leaves headroom, is brief and ends in silence or joins where it loops, and each that the code
/// plays has a recipe.
/// </summary>
sealed class SoundsCheck : ICheck
{
    const float LongestEffectSeconds = 5;
    const float Silence = 0.01f;

    // The mixer rounds off what is louder, and a blast seldom plays alone.
    const float HighestPeak = 0.7f;

    // The semitones of C major, counted from C.
    static readonly int[] InKey = [0, 2, 4, 5, 7, 9, 11];

    static readonly Lazy<RecipeBook> Book = new(() => new("sounds"));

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
        return SoundBook
            .Playable()
            .AsParallel()
            .Select(ProblemOf)
            .OfType<string>()
            .AsEnumerable()
            .Concat(unknown)
            .Concat(unknownStems);
    }

    /// <summary>The pitched notes of a recipe, after its shift, that fall on a black key.</summary>
    static IEnumerable<string> NotesOutOfKey(string name) =>
        from line in Book.Value.Expand(name)
        where line.Verb == "tone"
        from note in line.Words.SelectMany(word => word.Split('+'))
        where note is not ("." or "-" or "|")
        let semitone = "c d ef g a b".IndexOf(note[0]) + (note.Contains('#') ? 1 : 0) + (int)line.Number("shift")
        where !InKey.Contains((semitone % 12 + 12) % 12)
        select note;

    static string? ProblemOf(string name)
    {
        var samples = Audio.Synthesise(name);
        var peak = samples.Max(MathF.Abs);
        if (peak > HighestPeak)
            return $"{name} peaks at {peak:0.00}, which leaves no room for the sounds that play with it";
        if (NotesOutOfKey(name).FirstOrDefault() is { } note)
            return $"{name} plays {note}, which its shift or sharp takes out of C major";
        var loops = Book.Value.Expand(name).LastOrDefault(line => line.Verb == "master")?.Number("loop") > 0;
        if (loops)
            return MathF.Abs(samples[^1] - samples[0]) > Silence ? $"{name} clicks where it loops" : null;
        var isEffect = samples.Length < LongestEffectSeconds * Mixer.SampleRate;
        return isEffect && MathF.Abs(samples[^1]) > Silence ? $"{name} ends with a click" : null;
    }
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
