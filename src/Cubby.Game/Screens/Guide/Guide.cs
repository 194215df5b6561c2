namespace Cubby.Screens;

/// <summary>The tutorials' texts: those that came with a level pack, or else the game's own words.</summary>
static class Guide
{
    public const string MissingText = "No Guide Tip Text!!!";

    static Json? downloaded;

    /// <summary>Takes up the table of the downloaded levels, which is in one language only.</summary>
    public static void Init()
    {
        downloaded = null;
        var file = Path.Combine(VkConst.ServerLevelDataDir, "Guide.json");
        if (!File.Exists(file))
            return;
        var text = File.ReadAllText(file);
        if (Json.TryParse(text) is { IsObject: true } table)
            downloaded = table;
        else
            Log.Error(" guide json is error:: " + text);
    }

    /// <summary>A player who chooses a language gets the game's own texts, until the next start or download.</summary>
    public static void ChangeLanguage() => downloaded = null;

    public static string GetWord(string key) => downloaded?[key]?.ToString() ?? Word.Find(key) ?? MissingText;
}
