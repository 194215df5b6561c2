namespace Cubby.Frame;

/// <summary>Decides the language: the player's choice, else the device's, else English.</summary>
sealed class LanguageManager : Singleton<LanguageManager>
{
    public const string LanaguageChangeEvent = "LanaguageChangeEvent";
    public const string DefaultPlayerName = "Player";

    /// <summary>In the order of the word files' columns.</summary>
    public static readonly string[] Languages = ["English", "German", "Japanese"];

    const string ChoiceKey = "newLanguage";

    public string GetCurrentLanguage()
    {
        var wanted = Prefs.GetString(ChoiceKey, GameSettings.Current.SystemLanguage);
        return Languages.Contains(wanted) ? wanted : Languages[0];
    }

    public void ChangeLanguage(string language)
    {
        Prefs.SetString(ChoiceKey, language);
        Prefs.Flush();
        Word.ChangeLanguage(language);
        Guide.ChangeLanguage();
        EventManager.Instance.DispatchNotice(LanaguageChangeEvent);
    }

    /// <summary>A player's name as it is shown: the name that new accounts are given is translated.</summary>
    public string ChangeName(string username) =>
        username is DefaultPlayerName or "" ? Word.GetWord("Player_Key") : username;
}
