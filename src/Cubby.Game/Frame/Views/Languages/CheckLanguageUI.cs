namespace Cubby.Frame;

/// <summary>Asks before changing to the language that is its parameter.</summary>
sealed class CheckLanguageUI : BaseWindow
{
    Label question = null!;
    string language = "";

    protected override Node Layout() =>
        Kit.Dialog(
            "language_title",
            onClose: Close,
            Kit.Label(Styles.Body, Kit.ContentWidth, 130).Bind(out question),
            Kit.Button("ok", ButtonColour.Green, StartChangeLanguage)
        );

    protected override void OnShow(object?[] args)
    {
        language = args.Required<string>(0);
        question.Text =
            Word.GetWord($"{LanguageManager.Instance.GetCurrentLanguage()}1") + Word.GetWord($"{language}2");
    }

    void StartChangeLanguage()
    {
        LanguageManager.Instance.ChangeLanguage(language);
        Close();
    }
}
