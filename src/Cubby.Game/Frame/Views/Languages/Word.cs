using System.Globalization;

namespace Cubby.Frame;

/// <summary>The texts of the current language, by key.</summary>
static class Word
{
    static int? column;

    public static void Init() => ChangeLanguage(LanguageManager.Instance.GetCurrentLanguage());

    public static void ChangeLanguage(string language) =>
        column = Math.Max(0, Array.IndexOf(LanguageManager.Languages, language));

    /// <summary>The text of a key; null when there is none, as may be for a key that a server sent.</summary>
    public static string? Find(string key)
    {
        if (column is null)
            Init();
        return WordTable.Rows.GetValueOrDefault(key)?.Texts[column ?? 0];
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
