namespace Cubby.Dev;

/// <summary>The sounds that the game plays, read from their recipes and made through the game's own synthesiser.</summary>
static class SoundBook
{
    static readonly Lazy<RecipeBook> Book = new(() => new("sounds"));

    public static RecipeBook Recipes => Book.Value;

    /// <summary>The sounds that the game plays; instruments have no notes of their own.</summary>
    public static IEnumerable<string> Playable() =>
        Audio.Names.Except(new RecipeBook([("", Content.ReadText("sounds/instruments.sounds") ?? "")]).Names);

    public static bool Loops(string name) =>
        Book.Value.Expand(name).LastOrDefault(line => line.Verb == "master")?.Number("loop") > 0;

    /// <summary>The file and line where a sound's recipe begins; sounds named together share it.</summary>
    public static string Origin(string name) => Book.Value.Lines(name)[0].Place;

    public static SoundFigures Measure(string name) => new(Audio.Synthesise(name), Loops(name));
}
