/*
 * Shows the offer and reports its outcome to the meter by one of two notices: the ad was earned,
 * or the window closed without it. MascotSkillCollect answers the first with the throw and the
 * second with its ad button. Closing also saves that the offer has been seen, after which the
 * meter shows the button instead of opening this window by itself.
 */
namespace Cubby.Screens;

/// <summary>Offers the mascot's throw for an ad. Its parameter is true when the meter opened it by itself.</summary>
sealed class MascotSkillAdWindow : BaseWindow
{
    const string Window = "mascot_skill_ad";

    /// <summary>
    /// Tells an automatic opening from a tap on the meter's button in the logs of the offer and the
    /// ad.
    /// </summary>
    string logName = Window;
    bool isEarned;

    /// <summary>The mascot about to throw, for this window and the help.</summary>
    public static Node Illustration() =>
        Kit.Well(Kit.ContentWidth, 310)
            .With(
                Kit.Rays(280).At(120, 10),
                Kit.Picture("mascot/acorn", 150).At(120, 10).Bobbing(),
                Skeleton.Create("mascot", "skill_idle2").Scaled(0.9f).At(-110, -136)
            );

    protected override Node Layout() =>
        Kit.Dialog(
            "Mascot_skill_title",
            OnClickCloseBtn,
            Illustration(),
            Kit.Body("Mascot_skill_offer"),
            Kit.AdButton("watch_ad", OnClickAdBtn)
        );

    protected override void OnShow(object?[] args)
    {
        logName = args.At<bool>(0) ? "mascot_skill_ad_auto" : Window;
        BIClientLog.REWARD_AD_BUTTON_SHOW(logName);
    }

    protected override void OnClose()
    {
        var game = UserInfoModel.Instance.Data.EnsureObject("game");
        if (!game.GetBool("mascotSkillHasShow"))
        {
            game["mascotSkillHasShow"] = true;
            UserInfoModel.Instance.Save();
        }
        // After an earned ad the success notice has already gone out, and a close notice would
        // bring the ad button back.
        if (!isEarned)
            SendNotification(Const.Event.NOTICE_MASCOT_SKILL_AD_WINDOW_CLOSE);
    }

    static void OnAdFailed()
    {
        BIClientLog.PLAY_AD_FAIL(Window);
        WindowAds.ShowFailure();
    }

    void OnClickCloseBtn()
    {
        BIClientLog.REWARD_NOAD_BUTTON_CLICK(Window, "close_btn");
        Close();
    }

    void OnClickAdBtn()
    {
        this.PlayRewardedOnTap(Window, OnAdEarned, OnAdFailed, logName);
    }

    void OnAdEarned()
    {
        // Must be set before Close, since OnClose reads it.
        isEarned = true;
        BIClientLog.PLAY_AD_SUCCESS(Window, reward: null);
        WindowAds.CountPlay(VkConst.ADBtnPos.MainMascotSkill);
        SendNotification(Const.Event.NOTICE_MASCOT_SKILL_PLAY_AD_SUCCESS);
        BIClientLog.PLAY_REWARD_RECEIVED(Window, "");
        Close();
    }
}
