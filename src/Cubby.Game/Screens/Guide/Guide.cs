namespace Cubby.Screens;

/// <summary>The tutorials' texts: those that came with a level pack, or else the game's own words.</summary>
static class Guide
{
    public const string MissingText = "No Guide Tip Text!!!";

    static Json? downloaded;

    /// <summary>Takes up the table of the current language.</summary>
    public static void Init() => ChangeServerLanguage(LanguageManager.Instance.GetCurrentLanguage());

    /// <summary>
    /// Prefers the table that came with the downloaded levels, which is in one language only, whatever the language;
    /// else the game's own words, which are already in <paramref name="locallanguage"/>.
    /// </summary>
    public static void ChangeServerLanguage(string locallanguage)
    {
        var file = Path.Combine(VkConst.ServerLevelDataDir, "Guide.json");
        if (File.Exists(file))
        {
            var text = File.ReadAllText(file);
            if (Json.TryParse(text) is { IsObject: true } table)
            {
                downloaded = table;
                return;
            }
            Log.Error(" guide json is error:: " + text);
        }
        ChangeLanguage();
    }

    /// <summary>A player who chooses a language gets the game's own texts, which follow the words' language.</summary>
    public static void ChangeLanguage() => downloaded = null;

    /// <summary>A tip's text. A downloaded table stands alone: a key that it lacks is not looked for in the words.</summary>
    public static string GetWord(string key) =>
        (downloaded is { } table ? table[key]?.ToString() : Word.Find(key)) ?? MissingText;
}
