namespace Cubby.Net;

/// <summary>Explains a limit on play time or spending. Its parameter is the <see cref="LimitMode"/>.</summary>
sealed class HallAddictionLimit : BaseWindow
{
    Label desc = null!;
    Node btnCertification = null!;
    LimitMode showType;

    /// <summary>Lets a level go on whose start was held up for these windows.</summary>
    public static void ResumeLevelStart()
    {
        if (Prefs.GetInt(VkConst.ANTIADDICTION_PAUSE_GUIDE) != 1)
            return;
        Log.Info("[AntiAddiction]需要继续游戏关卡");
        Prefs.SetInt(VkConst.ANTIADDICTION_PAUSE_GUIDE, 0);
        GameStartAnimationWindow.Instance?.Init(isMedalMatch: false, times: 0);
    }

    public override void OnClickReturnBtn() => OnClickConfirm();

    protected override Node Layout() =>
        Kit.Dialog(
            "limit_title",
            onClose: null,
            Kit.Picture("kit/clock", 120),
            Kit.Label(Styles.Body.Sized(28).Left(), Kit.ContentWidth).Bind(out desc),
            Kit.Button("certification_title", ButtonColour.Blue, OnGoToCertification, 400).Bind(out btnCertification),
            Kit.Button("ok", ButtonColour.Green, OnClickConfirm, 400)
        );

    protected override void OnShow(object?[] args)
    {
        var info = ShellFacade.Instance.AntiAddictionData;
        CanCloseBySys = false;
        showType = args.Required<LimitMode>(0);
        desc.Text = info.Describe(showType);
        btnCertification.SetActive(!info.IsVerified);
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
        ResumeLevelStart();
        Close();
    }

    void OnGoToCertification()
    {
        ViewFactory.Instance.PopupWindow<HallCertificationWindow>();
        Close();
    }
}
