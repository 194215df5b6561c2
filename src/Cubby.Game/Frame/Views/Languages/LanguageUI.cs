namespace Cubby.Frame;

/// <summary>Lets the player pick a language.</summary>
sealed class LanguageUI : BaseWindow
{
    protected override Node Layout() =>
        Kit.Dialog(
            "language_title",
            onClose: Close,
            Kit.Picture("kit/globe", height: 130),
            Kit.Column(12, LanguageManager.Languages.Select(Choice))
        );

    Node Choice(string language)
    {
        var isCurrent = language == LanguageManager.Instance.GetCurrentLanguage();
        return Kit.Button(
                $"language_{language}",
                isCurrent ? ButtonColour.Green : ButtonColour.Blue,
                () => PopCheckUI(language),
                420
            )
            .With(isCurrent ? Kit.Picture("kit/check:white", 48).At(Anchor.Left, 56, 8) : null);
    }

    void PopCheckUI(string language)
    {
        ViewFactory.Instance.PopupWindow<CheckLanguageUI>(language);
        Close();
    }
}
