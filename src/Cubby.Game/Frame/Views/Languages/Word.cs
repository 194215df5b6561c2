using System.Globalization;

namespace Cubby.Frame;

/// <summary>The texts of the current language, by key: that language's own table, replaced whole at each change.</summary>
static class Word
{
    /// <summary>The word table of the current language, from key to text; null until a language is taken up.</summary>
    public static Json? data { get; private set; }

    public static void Init() => ChangeLanguage(LanguageManager.Instance.GetCurrentLanguage());

    /// <summary>The packed table of a language; a name that is none of the game's reads English.</summary>
    public static string TableOf(string language) =>
        $"Fonts/{(language is "Japanese" or "German" ? language : "English")}/Word";

    /// <summary>Takes up a language's table. One that is missing or broken is an error, and the old table stays.</summary>
    public static void ChangeLanguage(string language) => data = LoadTable(TableOf(language)) ?? data;

    /// <summary>A packed table from key to text; null, and an error, when it is missing or not a JSON object.</summary>
    public static Json? LoadTable(string path)
    {
        if (ResourceManager.LoadText(path) is not { } text)
            return null;
        if (Json.TryParse(text) is { IsObject: true } table)
            return table;
        Log.Error($"The table {path} is not a JSON object.");
        return null;
    }

    /// <summary>The text of a key; null when there is none, as may be for a key that a server sent.</summary>
    public static string? Find(string key)
    {
        if (data is null)
            Init();
        return data?[key]?.ToString();
    }

    /// <summary>The text of a key. A missing one is an error, and empty.</summary>
    public static string GetWord(string key)
    {
        var text = Find(key);
        if (text is null)
            Log.Error($"Missing word: {key}");
        return text ?? "";
    }

    /// <summary>The text of a key, with values in place of {0}, {1} and so on.</summary>
    public static string Format(string key, params ReadOnlySpan<object?> values) =>
        string.Format(CultureInfo.InvariantCulture, GetWord(key), values);
}
