/*
 * Lays out three fixed steps, each a picture beside a text built by Step, and keeps no state.
 */
namespace Cubby.Events;

/// <summary>Explains the piggy bank.</summary>
sealed class PiggyBankHelpWindow : BaseWindow
{
    public PiggyBankHelpWindow() => ViewName = "LuckPiggyBank_help";

    protected override Node Layout() =>
        Kit.Dialog(
            "rules_title",
            Close,
            Step("shop/coins:2", "LPB_help_win"),
            Step("shop/piggy:full", "LPB_help_buy"),
            Step("kit/clock", "LPB_help_time"),
            Kit.Button("ok", ButtonColour.Green, Close)
        );

    /// <summary>
    /// The text's box is 170 high in a well of 190, so giving it much more height means raising the
    /// well too.
    /// </summary>
    static Node Step(string picture, string word) =>
        Kit.Well(Kit.ContentWidth, 190)
            .With(
                Kit.Picture(picture, height: 116).At(-188, 0),
                Kit.Text(word, Styles.Body.Sized(28).Left(), 356, 170).At(76, 0)
            );
}
