/*
 * Words its question from the current language and the one picked in LanguageUI, and changes the
 * language only when the green button is pressed.
 */
namespace Cubby.Frame;

/// <summary>Asks before changing to the language that was picked.</summary>
sealed class CheckLanguageUI : BaseWindow
{
    Label question = null!;

    public CheckLanguageUI() => ViewName = "pupop_check_change_language";

    protected override Node Layout() =>
        Kit.Dialog(
            "language_title",
            onClose: Close,
            Kit.Label(Styles.Body, Kit.ContentWidth, 130).Bind(out question),
            Kit.Button("ok", ButtonColour.Green, StartChangeLanguage)
        );

    /// <summary>
    /// The sentence comes in two halves: from English to German it joins the words "English1" and
    /// "German2".
    /// </summary>
    protected override void OnShow(object?[] args) =>
        question.Text =
            Word.GetWord($"{LanguageManager.Instance.GetCurrentLanguage()}1")
            + Word.GetWord($"{LanguageUI.temp_language}2");

    public void StartChangeLanguage()
    {
        LanguageManager.Instance.ChangeLanguage(LanguageUI.temp_language);
        Close();
    }
}
