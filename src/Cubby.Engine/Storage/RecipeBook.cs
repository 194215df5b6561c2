using System.Globalization;

namespace Cubby.Engine;

/// <summary>One line of a recipe: a verb, plain words, and key=value settings.</summary>
/// <param name="Place">Its file and line, for errors.</param>
public sealed record RecipeLine(string Verb, string[] Words, IReadOnlyDictionary<string, string> Settings, string Place)
{
    public string Text(string key, string fallback = "") => Settings.GetValueOrDefault(key, fallback);

    public bool Has(string flag) => Words.Contains(flag);

    public float Number(string key, float fallback = 0) =>
        Settings.TryGetValue(key, out var text) ? ToNumber(text) : fallback;

    /// <summary>A setting of two numbers with a comma between; a single one stands for both.</summary>
    public Vector2 Pair(string key, float first = 0, float? second = null)
    {
        if (!Settings.TryGetValue(key, out var text))
            return new(first, second ?? first);
        var parts = text.Split(',');
        return new(ToNumber(parts[0]), ToNumber(parts[^1]));
    }

    public float ToNumber(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Error($"'{text}' is no number");

    public InvalidDataException Error(string problem) => new($"{Place}: {problem}.");
}

/// <summary>
/// The named recipes of a content folder. A recipe starts at the margin with one or more names and a colon; its lines
/// follow, indented or after semicolons. A line whose verb names another recipe stands for that one's lines, with this
/// line's settings laid over theirs, its words added, and its "at" added to theirs.
/// </summary>
public sealed class RecipeBook
{
    const int MaxDepth = 8;

    readonly Dictionary<string, List<RecipeLine>> recipes = new(StringComparer.OrdinalIgnoreCase);

    public RecipeBook(string folder)
        : this(Content.List(folder + "/").Select(file => (file, Content.ReadText(file) ?? ""))) { }

    public RecipeBook(IEnumerable<(string File, string Text)> files)
    {
        foreach (var (file, text) in files)
            Read(file, text);
    }

    public IEnumerable<string> Names => recipes.Keys;

    public bool Has(string name) => recipes.ContainsKey(name);

    /// <summary>A recipe's lines as they are written.</summary>
    public IReadOnlyList<RecipeLine> Lines(string name) => recipes[name];

    /// <summary>A recipe's lines, with those that name other recipes replaced.</summary>
    public IEnumerable<RecipeLine> Expand(string name) => recipes[name].SelectMany(line => Expand(line, MaxDepth));

    IEnumerable<RecipeLine> Expand(RecipeLine line, int depthLeft)
    {
        if (!recipes.TryGetValue(line.Verb, out var included))
            return [line];
        if (depthLeft == 0)
            throw line.Error("this recipe includes itself");
        return included.SelectMany(inner => Expand(Overlay(inner, line), depthLeft - 1));
    }

    static RecipeLine Overlay(RecipeLine inner, RecipeLine outer)
    {
        var settings = new Dictionary<string, string>(inner.Settings);
        foreach (var (key, value) in outer.Settings)
            settings[key] = value;
        settings["at"] = (inner.Number("at") + outer.Number("at")).ToString(CultureInfo.InvariantCulture);
        return new(inner.Verb, [.. inner.Words, .. outer.Words], settings, outer.Place);
    }

    void Read(string file, string text)
    {
        List<RecipeLine>? current = null;
        foreach (var (index, raw) in text.Split('\n').Index())
        {
            var (body, place) = (raw.TrimEnd(), $"{file}:{index + 1}");
            if (body.TrimStart() is "" or ['#', ..])
                continue;
            if (!char.IsWhiteSpace(body[0]) && body.Split(':', 2) is [var names, var rest])
            {
                (current, body) = ([], rest);
                foreach (var name in SplitWords(names).Where(name => !recipes.TryAdd(name, current)))
                    throw new InvalidDataException($"{place}: there is a recipe {name} already.");
            }
            else if (current is null || !char.IsWhiteSpace(body[0]))
                throw new InvalidDataException($"{place}: a recipe starts with its name and a colon.");
            current.AddRange(
                body.Split(';')
                    .Select(SplitWords)
                    .Where(words => words.Length > 0)
                    .Select(words => ToLine(words, place))
            );
        }
    }

    static RecipeLine ToLine(string[] words, string place)
    {
        var settings = new Dictionary<string, string>();
        foreach (var pair in words.Select(word => word.Split('=', 2)).Where(pair => pair.Length == 2))
            settings[pair[0]] = pair[1];
        return new(words[0], [.. words.Skip(1).Where(word => !word.Contains('='))], settings, place);
    }

    static string[] SplitWords(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
