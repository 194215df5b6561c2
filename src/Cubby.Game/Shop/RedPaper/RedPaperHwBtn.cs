namespace Cubby.Shop;

/// <summary>The lobby's way to the red envelopes. It stays hidden, as the feature is off: nothing calls <see cref="TurnOn"/>.</summary>
sealed class RedPaperHwBtn : EventButton
{
    const float PulseInterval = 10;
    const string PulseClip = "Redbaghw_icon";

    // The envelope swells and settles.
    readonly ClipPlayer ani = new(
        new Clip(PulseClip, 0.6f).Track("icon", ClipChannel.Scale, (0, 1), (0.2f, 1.2f), (0.4f, 0.92f), (0.6f, 1))
    );

    Node receiveObj = null!;
    float idleSeconds;
    bool hasShow;

    public override void Init(params object?[] args) => Node.SetActive(false);

    /// <summary>Shows the button, once the model has been initialised and if its switch is on.</summary>
    public void TurnOn()
    {
        if (!RedPaperConfigModel.Instance.RedPaperSwitch)
            return;
        Node.SetActive(true);
        Listen(VkConst.Event.NOTICE_SHOW_RED_PAPER_HW_WINDOW, AutoShowAniAndWindow);
        UpdatePropRedbagUI();
    }

    /// <summary>Marks the button while red bags are pending; a level in play leaves the mark as it is.</summary>
    public void UpdatePropRedbagUI()
    {
        if (!GameRunningData.Instance.IsGaming)
            receiveObj.SetActive(RedPaperConfigModel.PendingBags.Count > 0);
    }

    protected override Node Layout()
    {
        var button = Kit.SideButton("props/redbag", OnClickBtn, out var caption);
        caption.Text = Word.GetWord("RB_button");
        return button
            .Named("red_envelope")
            .With(Kit.RedDot().Named("receive_obj").At(42, 50).Bind(out receiveObj))
            .With(ani);
    }

    protected override void OnUpdate()
    {
        if ((idleSeconds += Clock.Delta) < PulseInterval)
            return;
        idleSeconds = 0;
        if (BaseWindow.TopWindow is null && !GameRunningData.Instance.IsGaming)
            PlayBtnAnimate();
    }

    static void OnClickBtn()
    {
        BIClientLog.REDBAG_CLICK_BTN(GameFacade.InstanceScene is null ? "0" : "1", "0");
        ViewFactory.Instance.PopupWindow<RedPaperHwOpen2Window>();
    }

    void PlayBtnAnimate()
    {
        idleSeconds = 0;
        ani.Play(PulseClip, loop: false);
        Effect.PlayOnce("hall_gain_land", Node);
    }

    void AutoShowAniAndWindow()
    {
        if (MonthActivityHelper.IsInSideLevel)
        {
            Advance();
            return;
        }
        PlayBtnAnimate();
        var isDue =
            !hasShow && RedPaperConfigModel.Instance.CheckLevelHallCanShowRedPaper(UserInfoModel.Instance.CurrentLevel);
        hasShow = true;
        if (isDue && !ViewFactory.Instance.IsWindowOpen<HallGuideWindow>())
            ViewFactory.Instance.PopupWindow<RedPaperHwOpenWindow>();
        else
            Advance();
    }
}
