namespace Cubby.Device;

/// <summary>Asks for an account's name and password. It stays up until its opener dismisses it, or the player cancels.</summary>
sealed class SignInAlert(Action<SignInAlert, string, string> submit, Action cancelled) : DeviceAlert
{
    const int LongestName = 32;
    const int LongestPassword = 128;

    /// <summary>The server's refusals that the player can do something about.</summary>
    static readonly Dictionary<string, string> Explanations = new()
    {
        ["WRONG_PASSWORD"] = "sign_in_wrong_password",
        ["BAD_NAME"] = "sign_in_bad_name",
        ["BAD_PASSWORD"] = "sign_in_bad_password",
    };

    TextField name = null!;
    TextField password = null!;
    Label problem = null!;
    bool isWaiting;

    /// <summary>Shows why the server refused, and lets the player try again. False when that would be of no use.</summary>
    public bool TryExplain(string refusal)
    {
        if (!Explanations.TryGetValue(refusal, out var word))
            return false;
        (problem.Text, isWaiting) = (Word.GetWord(word), false);
        return true;
    }

    protected override Node Dialog()
    {
        var dialog = Kit.Dialog(
            "sign_in",
            onClose: OnBack,
            Kit.Body("sign_in_text"),
            Kit.Field("sign_in_name", LongestName).Named("account_name").Bind(out name),
            Kit.Field("sign_in_password", LongestPassword).Named("account_password").Bind(out password),
            Kit.Label(Styles.Note with { Colour = Palette.Get("red").Dark }, Kit.ContentWidth, 64).Bind(out problem),
            Kit.Button("sign_in", ButtonColour.Green, Submit).Named("submit")
        );
        password.IsSecret = true;
        name.Submitted += _ => password.Focus();
        password.Submitted += _ => Submit();
        return dialog;
    }

    protected override void OnBack()
    {
        if (!isWaiting)
            Answer(cancelled);
    }

    void Submit()
    {
        if (isWaiting)
            return;
        (problem.Text, isWaiting) = ("", true);
        submit(this, name.Text.Trim(), password.Text);
    }
}
