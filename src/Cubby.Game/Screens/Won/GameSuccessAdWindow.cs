namespace Cubby.Screens;

/// <summary>The won window with an ad in it. It can't be left in its first seconds.</summary>
sealed class GameSuccessAdWindow : GameSuccessWindow
{
    const int WaitSeconds = 3;

    // Long before any game has run, so that the back key waits until the content has shown.
    const double NotShownYet = 1000000;

    Node adFrame = null!;
    Node left = null!;
    Node right = null!;
    Node mascot = null!;
    int secondsLeft = WaitSeconds;

    public GameSuccessAdWindow() =>
        (BackKeyButton, WindowAnimation, ViewName) = (
            (BackKeyOrder.SuccessAd, OnBackKey),
            WindowAnimation.Fade,
            "pupop_gq_start_ad"
        );

    /// <summary>The game time at which its content began to show; the back key is refused for three seconds after it.</summary>
    public double time0 { get; private set; } = NotShownYet;

    public override void OnClickContinueBtn()
    {
        if (secondsLeft == 0)
            base.OnClickContinueBtn();
    }

    void OnBackKey()
    {
        if (Clock.Time - time0 > WaitSeconds)
            base.OnClickContinueBtn();
    }

    // The frame marks its centre and two opposite corners, bottom left and top right.
    protected override Node Insert() =>
        Kit.Well(Kit.ContentWidth, 240)
            .Named("adCenterPos")
            .Bind(out adFrame)
            .With(
                Skeleton.Create("mascot", "chui_idle").At(Anchor.Bottom, 0, 14).Scaled(0.7f).Bind(out mascot),
                new Node("left").At(Anchor.BottomLeft, 0, 0).Bind(out left),
                new Node("right").At(Anchor.TopRight, 0, 0).Bind(out right)
            );

    protected override Node Layout()
    {
        var root = base.Layout();
        ContinueBtn.Require<Label>().Node.Name = "closeBtntext";
        return root;
    }

    protected override void StartShowContent(bool isFirstTry)
    {
        base.StartShowContent(isFirstTry);
        time0 = Clock.Time;
        ShowWait();
        ShowPlotGuid();
    }

    // The device lays the ad over the frame, so the frame must have been laid out and come to rest.
    protected override void OnShowFinish()
    {
        Listen(VkConst.Event.NOTICE_MOXEL_INFOAD_SUCCESS, OnPlayInfoAdSuccess);
        Listen(VkConst.Event.NOTICE_MOXEL_INFOAD_FAIL, OnPlayInfoAdFail);
        SetupInfoAd();
    }

    /// <summary>Asks for the ad again over its frame, as when a window that covered it has closed.</summary>
    public void SetupInfoAd()
    {
        static Vector2 OnScreen(Node node) => Vector2.Transform(Vector2.Zero, node.LocalToScreen);
        var (centre, corner, opposite) = (OnScreen(adFrame), OnScreen(left), OnScreen(right));
        Log.Info($"ad frame {centre} {opposite} {corner}");
        var size = (opposite - corner) / Screen.Size;
        MoxelController.Instance.LoadNativeFeedAd(centre.X / Screen.Width, centre.Y / Screen.Height, size.X, size.Y);
    }

    /// <summary>Hides the ad of an open won window, which a window opened over it would lie beneath.</summary>
    public static void HideOpenAd()
    {
        if (ViewFactory.Instance.GetWindow<GameSuccessAdWindow>() is not null)
            MoxelController.Instance.HideNativeFeedAd();
    }

    /// <summary>Sets the ad of an open won window up again, once the window that covered it closes.</summary>
    public static void SetupOpenAd() => ViewFactory.Instance.GetWindow<GameSuccessAdWindow>()?.SetupInfoAd();

    void ShowWait()
    {
        var isWaiting = secondsLeft > 0;
        UIMaterial.Put(
            ContinueBtn,
            isWaiting ? ResourceManager.LoadMaterial(ResourceManager.UIGrayMaterialPath) : null
        );
        ContinueBtn.Require<Label>().Text = isWaiting
            ? Word.Format("LvSuccess_btn_time", secondsLeft)
            : Word.GetWord("LvSuccess_btn").ToUpperInvariant();
        if (isWaiting)
            After(1, Tick);

        void Tick()
        {
            secondsLeft--;
            ShowWait();
        }
    }

    void ShowPlotGuid()
    {
        var plot = LayerConfigModel.Instance.PlotGameConfig["layer_config"];
        if (plot.GetBool("switch") && UserInfoModel.Instance.CurrentLevel == plot.GetInt("start_level") + 1)
            ViewFactory.Instance.PopupWindow<HallGuideWindow>(HallGuideWindow.Plot, PlotBtn.Node);
    }

    static void OnPlayInfoAdFail() => BIClientLog.PLAY_InfoAD_Fail(nameof(GameSuccessAdWindow));

    void OnPlayInfoAdSuccess()
    {
        mascot.SetActive(false);
        WindowAds.CountPlay(
            MonthActivityHelper.IsInSideLevel
                ? VkConst.ADInfo.SideLevelSuccessWindowInfo
                : VkConst.ADInfo.MainSuccessWindowInfo
        );
        BIClientLog.PLAY_InfoAD_SUCCESS(nameof(GameSuccessAdWindow));
    }
}
