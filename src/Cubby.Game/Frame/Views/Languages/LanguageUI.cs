namespace Cubby.Frame;

/// <summary>Lets the player pick a language. Each language has a plain button, and one in the chosen look for the current one.</summary>
sealed class LanguageUI : BaseWindow
{
    /// <summary>Each language with the names of its plain button and of its button in the chosen look.</summary>
    static readonly (string Language, string Plain, string Chosen)[] Buttons =
    [
        ("English", "EnglishBtn", "EnglishUpBtn"),
        ("German", "GermanBtn", "GermanUpBtn"),
        ("Japanese", "JapaneseBtn", "JapaneseUpBtn"),
    ];

    public LanguageUI() => ViewName = "pupop_language";

    /// <summary>The language picked, which the confirmation changes to. It stays for the whole run.</summary>
    public static string temp_language { get; internal set; } = "";

    protected override Node Layout() =>
        Kit.Dialog(
            "language_title",
            onClose: Close,
            Kit.Picture("kit/globe", height: 130),
            Kit.Column(12, Buttons.Select(Choice))
        );

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        SwitchTo(LanguageManager.Instance.GetCurrentLanguage());
    }

    public void SwitchToEnglish() => SwitchTo("English");

    public void SwitchToJapanese() => SwitchTo("Japanese");

    public void SwitchToGerman() => SwitchTo("German");

    Node Choice((string Language, string Plain, string Chosen) button)
    {
        var language = button.Language;
        var plain = Kit.Button($"language_{language}", ButtonColour.Blue, () => PopCheckUI(language), 420)
            .Named(button.Plain);
        var chosen = Kit.Button($"language_{language}", ButtonColour.Green, () => PopCheckUI(language), 420)
            .Named(button.Chosen)
            .With(Kit.Picture("kit/check:white", 48).At(Anchor.Left, 56, 8));
        return new Node(language).Sized(plain.Size.X, plain.Size.Y).With(plain, chosen);
    }

    /// <summary>Shows the chosen language's button in its chosen look and the others plain; English when none matches.</summary>
    void SwitchTo(string chosen)
    {
        if (!Buttons.Any(button => button.Language == chosen))
            chosen = "English";
        foreach (var (language, plain, chosenLook) in Buttons)
        {
            Node.FindDeep(plain)?.SetActive(language != chosen);
            Node.FindDeep(chosenLook)?.SetActive(language == chosen);
        }
    }

    void PopCheckUI(string language)
    {
        temp_language = language;
        ViewFactory.Instance.PopupWindow<CheckLanguageUI>();
        Close();
    }
}
