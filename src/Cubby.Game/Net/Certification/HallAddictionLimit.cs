/*
 * Shows the limit text that AntiAddictionInfo words for the given mode, and decides how the player
 * goes on. OnShow fills the nodes that Layout has bound, from ShellFacade's latest data.
 * Confirming ends the game in Locked mode, and otherwise resumes a held level and closes; an
 * unverified player can go to the certification window instead.
 */
namespace Cubby.Net;

/// <summary>Explains a limit on play time or spending. Its parameter is the <see cref="LimitMode"/>.</summary>
sealed class HallAddictionLimit : BaseWindow
{
    const float BackgroundWidth = 607;
    const float BackgroundHeight = 494;
    const float BackgroundHeightWithCertification = 580;
    /// <summary>
    /// Taken off both sides, which leaves the text 607 - 2 * 50 = 507 wide.
    /// </summary>
    const float TextMargin = 50;

    Node background = null!;
    Label desc = null!;
    Node btnCertification = null!;
    LimitMode showType;

    public HallAddictionLimit() => ViewName = "pupop_certification2";

    /// <summary>Lets a level go on whose start was held up for these windows.</summary>
    public static void ResumeLevelStart()
    {
        // Only a value of 1 marks a level as held, so callers may call this whenever a window
        // closes.
        if (Prefs.GetInt(VkConst.ANTIADDICTION_PAUSE_GUIDE) != 1)
            return;
        Log.Info("[AntiAddiction]需要继续游戏关卡");
        // Cleared before the level starts, so that a later call does not start it again.
        Prefs.SetInt(VkConst.ANTIADDICTION_PAUSE_GUIDE, 0);
        GameStartAnimationWindow.Instance?.Init(isMedalMatch: false, times: 0);
    }

    /// <summary>
    /// Going back counts as confirming, so in Locked mode it also exits the game.
    /// </summary>
    public override void OnClickReturnBtn() => OnClickConfirm();

    // The text stands under the title and the buttons on the foot, so that the background's two heights take them.
    protected override Node Layout() => Kit.Area(BackgroundWidth, BackgroundHeightWithCertification).With(Background());

    Node Background() =>
        Kit.Picture("kit/dialog", BackgroundWidth, BackgroundHeightWithCertification)
            .Named("Background")
            .Bind(out background)
            .With(
                Kit.Ribbon(Kit.Title("limit_title")).At(Anchor.Top, 0, -8),
                Kit.Label(Styles.Body.Sized(28).Left(), BackgroundWidth - 2 * TextMargin)
                    .Named("desc")
                    .Bind(out desc)
                    .Docked(Anchor.Top, 0, -96),
                Kit.Column(
                        22,
                        Kit.Button("certification_title", ButtonColour.Blue, OnGoToCertification, 400)
                            .Named("BtnCertification")
                            .Bind(out btnCertification),
                        Kit.Button("ok", ButtonColour.Green, OnClickConfirm, 400).Named("Confirm")
                    )
                    .Docked(Anchor.Bottom, 0, 64)
            );

    protected override void OnShow(object?[] args)
    {
        var info = ShellFacade.Instance.AntiAddictionData;
        CanCloseBySys = false;
        showType = args.Required<LimitMode>(0);
        desc.Text = info.Describe(showType);
        btnCertification.SetActive(!info.IsVerified);
        // A verified player has no certification button, so the background shrinks from 580 to
        // 494.
        background.Size = new(BackgroundWidth, info.IsVerified ? BackgroundHeight : BackgroundHeightWithCertification);
        // From now on ShellFacade opens this window by itself when a report says that time is out.
        Prefs.SetInt(VkConst.ANTIADDICTION_SHOWN, 1);
    }

    void OnClickConfirm()
    {
        Log.Info("[AntiAddiction]onClickConfirm");
        if (showType == LimitMode.Locked)
        {
            SDKInterface.ExitGame();
            return;
        }
        allClose();
    }

    void allClose()
    {
        ResumeLevelStart();
        Close();
    }

    void OnGoToCertification()
    {
        // The held level is not resumed here: the certification window does that when it closes,
        // or brings the lock back.
        ViewFactory.Instance.PopupWindow<HallCertificationWindow>();
        Close();
    }
}
