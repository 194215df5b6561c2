namespace Cubby.Screens;

/// <summary>The tutorials' texts, by key, in one language: those that came with a level pack, or else the game's own.</summary>
static class Guide
{
    public const string MissingText = "No Guide Tip Text!!!";

    /// <summary>The table of the tips' texts; null until one is taken up.</summary>
    public static Json? data { get; private set; }

    /// <summary>The packed table of a language's tips; a name that is none of the game's reads English.</summary>
    public static string TableOf(string language) =>
        $"Fonts/{(language is "Japanese" or "German" ? language : "English")}/Guide";

    /// <summary>Takes up the table of the current language.</summary>
    public static void Init() => ChangeServerLanguage(LanguageManager.Instance.GetCurrentLanguage());

    /// <summary>
    /// Prefers the table that came with the downloaded levels, which is in one language only, whatever the language;
    /// else the game's own table of <paramref name="locallanguage"/>.
    /// </summary>
    public static void ChangeServerLanguage(string locallanguage)
    {
        var file = Path.Combine(VkConst.ServerLevelDataDir, "Guide.json");
        if (File.Exists(file))
        {
            var text = File.ReadAllText(file);
            if (Json.TryParse(text) is { IsObject: true } table)
            {
                data = table;
                return;
            }
            Log.Error(" guide json is error:: " + text);
        }
        ChangeLanguage(locallanguage);
    }

    /// <summary>Takes up the game's own table of a language, as a player who chooses one gets.</summary>
    public static void ChangeLanguage(string language) => data = Word.LoadTable(TableOf(language)) ?? data;

    /// <summary>A tip's text. A table stands alone: a key that it lacks is not looked for elsewhere.</summary>
    public static string GetWord(string key)
    {
        if (data is null)
            Init();
        return data?[key]?.ToString() ?? MissingText;
    }
}
