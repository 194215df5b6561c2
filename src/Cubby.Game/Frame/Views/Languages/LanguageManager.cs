namespace Cubby.Frame;

/// <summary>Decides the language, the player's choice or else the device's, and keeps the texts' fallback face right for it.</summary>
sealed class LanguageManager : Singleton<LanguageManager>
{
    public const string LanaguageChangeEvent = "LanaguageChangeEvent";
    public const string DefaultPlayerName = "Player";

    /// <summary>In the order of the word files' columns.</summary>
    public static readonly string[] Languages = ["English", "German", "Japanese"];

    const string ChoiceKey = "newLanguage";
    const string NoChoice = "None";

    // The languages that have a face of their own; English is all in the game's typeface.
    static readonly Dictionary<string, string> FallbackFonts = new()
    {
        ["Japanese"] = "Fonts/Japanese/Japanese",
        ["German"] = "Fonts/German/German",
    };

    /// <summary>The fallback face of the current language; "" for none.</summary>
    public string address { get; private set; } = "";

    /// <summary>The language last decided, which may be a device's language that the game does not speak.</summary>
    public string language { get; private set; } = "";

    public string GetCurrentLanguage()
    {
        var stored = Prefs.GetString(ChoiceKey, NoChoice);
        language = stored == NoChoice ? GameSettings.Current.SystemLanguage : stored;
        SetTextFallbackFont();
        return stored != NoChoice || Languages.Contains(language) ? language : Languages[0];
    }

    public void ChangeLanguage(string language)
    {
        Prefs.SetString(ChoiceKey, language);
        Prefs.Flush();
        this.language = language;
        SetTextFallbackFont();
        Word.ChangeLanguage(language);
        Guide.ChangeLanguage(language);
        EventManager.Instance.DispatchNotice(LanaguageChangeEvent);
    }

    /// <summary>
    /// Gives both base faces the current language's one fallback, or none. All the languages' faces stand in for the
    /// system's fonts after it, so that a text in no language of the game, as the identity check's Chinese, still draws
    /// on a machine without such fonts.
    /// </summary>
    public void SetTextFallbackFont()
    {
        address = FallbackFonts.GetValueOrDefault(language, "");
        Fonts.SetFallbacks(address == "" ? [] : [address + ".ttf"]);
        Fonts.SetSystemStandIns(FallbackFonts.Values.Select(face => face + ".ttf"));
    }

    /// <summary>A player's name as it is shown: the name that new accounts are given is translated.</summary>
    public string ChangeName(string username) =>
        username is DefaultPlayerName or "" ? Word.GetWord("Player_Key") : username;
}
