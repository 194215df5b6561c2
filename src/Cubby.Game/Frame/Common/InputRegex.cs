using System.Text.RegularExpressions;

namespace Cubby.Frame;

/// <summary>
/// Keeps a team's name to plain ASCII and digits, without double blanks, while it is typed. The confirm button takes the
/// greyed one's place once the name is long enough.
/// </summary>
sealed partial class InputRegex(TextField field, Node? btnNext = null, Node? btnDisable = null) : Component
{
    const int MinLength = 3;

    public void OnInputChange()
    {
        var text = field.Text;
        btnNext?.SetActive(text.Length >= MinLength);
        btnDisable?.SetActive(text.Length < MinLength);

        // Setting the text comes back here, which brings the buttons up to date.
        if (text == "")
            return;
        if (string.IsNullOrWhiteSpace(text))
            field.Text = "";
        else if (Forbidden().IsMatch(text))
            Refuse(Forbidden().Replace(text, ""));
        else if (DoubleBlank().IsMatch(text))
            Refuse(DoubleBlank().Replace(text, " "));
    }

    protected override void OnAttach() => field.ValueChanged += _ => OnInputChange();

    [GeneratedRegex(@"[^\d\x20-\x7F]")]
    private static partial Regex Forbidden();

    [GeneratedRegex(@"\s{2,}")]
    private static partial Regex DoubleBlank();

    void Refuse(string cleaned)
    {
        HallTipWindow.ShowWord("Enter_name_unEn");
        field.Text = cleaned;
    }
}
