/*
 * Shows the skill's help text below the illustration borrowed from the ad window; showing it and
 * tapping close are logged under one name, the tap before Close runs.
 */
namespace Cubby.Screens;

/// <summary>Explains the mascot's skill.</summary>
sealed class MascotSkillHelpWindow : BaseWindow
{
    const string Window = "mascot_ad_help";

    protected override Node Layout() =>
        Kit.Dialog(
            "Mascot_skill_title",
            OnClickCloseBtn,
            MascotSkillAdWindow.Illustration(),
            Kit.Body("Mascot_skill_help")
        );

    protected override void OnShow(object?[] args) => BIClientLog.REWARD_WINDOW_SHOW(Window);

    void OnClickCloseBtn()
    {
        BIClientLog.REWARD_NOAD_BUTTON_CLICK(Window, "close");
        Close();
    }
}
