namespace Cubby.Frame;

/// <summary>A model's text, and its tree once parsed. The tree stays null when the text is empty or damaged.</summary>
sealed class JsonSource(string? text = null)
{
    public string Text { get; } = text ?? "";
    public Json? Tree { get; private set; }

    public static JsonSource Saved(string prefsKey) => new(Prefs.GetString(prefsKey));

    public static JsonSource Packaged(string path) => new(ResourceManager.LoadText(path));

    /// <summary>Parses on a worker. Every model's text is an object or an array, so a plain value counts as damaged.</summary>
    public static Task ParseAll(params JsonSource[] sources) =>
        Task.Run(() =>
        {
            foreach (var source in sources)
                source.Tree = Json.TryParse(source.Text) is { Kind: JsonKind.Object or JsonKind.Array } tree
                    ? tree
                    : null;
        });
}
