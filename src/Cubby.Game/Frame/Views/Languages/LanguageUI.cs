namespace Cubby.Frame;

/// <summary>Lets the player pick a language. Each language has a plain button, and one in the chosen look for the current one.</summary>
sealed class LanguageUI : BaseWindow
{
    /// <summary>The language picked, which the confirmation changes to.</summary>
    public static string TempLanguage { get; internal set; } = "";

    protected override Node Layout() =>
        Kit.Dialog(
            "language_title",
            onClose: Close,
            Kit.Picture("kit/globe", height: 130),
            Kit.Column(12, LanguageManager.Languages.Select(Choice))
        );

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        SwitchTo(LanguageManager.Instance.GetCurrentLanguage());
    }

    public void SwitchToEnglish() => SwitchTo("English");

    public void SwitchToJapanese() => SwitchTo("Japanese");

    public void SwitchToGerman() => SwitchTo("German");

    Node Choice(string language)
    {
        var plain = Kit.Button($"language_{language}", ButtonColour.Blue, () => PopCheckUI(language), 420)
            .Named($"{language}Btn");
        var chosen = Kit.Button($"language_{language}", ButtonColour.Green, () => PopCheckUI(language), 420)
            .Named($"{language}UpBtn")
            .With(Kit.Picture("kit/check:white", 48).At(Anchor.Left, 56, 8));
        return new Node(language).Sized(plain.Size.X, plain.Size.Y).With(plain, chosen);
    }

    void SwitchTo(string chosen)
    {
        foreach (var language in LanguageManager.Languages)
        {
            Node.FindDeep($"{language}Btn")?.SetActive(language != chosen);
            Node.FindDeep($"{language}UpBtn")?.SetActive(language == chosen);
        }
    }

    void PopCheckUI(string language)
    {
        TempLanguage = language;
        ViewFactory.Instance.PopupWindow<CheckLanguageUI>();
        Close();
    }
}
