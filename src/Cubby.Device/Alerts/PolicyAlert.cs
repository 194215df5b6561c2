namespace Cubby.Device;

/// <summary>Says, before the first game, what is kept and what is sent.</summary>
sealed class PolicyAlert(Action accepted, Action declined) : DeviceAlert
{
    protected override Node Dialog() =>
        Kit.Dialog(
            "policy_title",
            onClose: null,
            Kit.Picture("account/shield", height: 190),
            Kit.Text("policy_text", Styles.Body.Sized(28), Kit.ContentWidth),
            Kit.Button("policy_accept", ButtonColour.Green, () => Answer(accepted), 400),
            Kit.Button("quit", ButtonColour.Grey, declined, 260, 80).Named("policy_decline")
        );
}
