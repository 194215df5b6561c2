namespace Cubby.Lobby;

/// <summary>The lobby's settings: the switches, and the ways to the profile, the account, support and the rest.</summary>
sealed partial class HallSettingsWindow : BaseWindow
{
    const int ControlEvent = 204681160;
    const int ProfileEvent = 204681104;

    static ViewFactory Views => ViewFactory.Instance;
    static long UserId => SDKBaseInfo.UserInfo.UserId;

    public override void Init(params object?[] args)
    {
        base.Init(args);
        Listen(VkConst.Event.NOTICE_USER_INFO_CHANGE, ShowPlayer);
        Listen(LanguageManager.LanaguageChangeEvent, ShowPlayer);
        Listen(VkConst.Event.NOTICE_GMMSG_NEW, SetSupportRedActive);
        Listen(VkConst.Event.NOTICE_GMMSG_GET_RED_CHANGE, SetSupportRedActive);
        SDKNotificationCenter.DefaultCenter.AddEventLisener(
            SDKEventType.ANTIADDICTION_USERINFO_CHANGE,
            this,
            UpdateAntiAddictionInfo
        );
        SetSupportRedActive();
    }

    protected override void OnShow(object?[] args)
    {
        OnClickTogglesBtn(0);
        ShowPlayer();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The chat switch is kept from here, with the others.
        GameSetting.Save();
        SDKNotificationCenter.DefaultCenter.RemoveEventLisener(SDKEventType.ANTIADDICTION_USERINFO_CHANGE, this);
    }

    static void Report(params object?[] control) => BIClientLog.BI_COMMON(ControlEvent, control);

    static void Switched(string control, bool isOn)
    {
        ReportSwitch(control, isOn);
        GameSetting.Save();
    }

    static void ReportSwitch(string control, bool isOn) => Report(control, isOn ? "open" : "close");

    static void SwitchMusic(bool isOn)
    {
        GameSetting.SetMusicState(isOn);
        Switched("MusicBtn", isOn);
    }

    static void SwitchSound(bool isOn)
    {
        SendNotification(VkConst.Event.NOTICE_SOUND_EFFECT_SWITCH_CHANGE, GameSetting.IsEffect = isOn);
        Switched("SoundBtn", isOn);
    }

    static void OnClickChatCtrlBtn(bool isOn)
    {
        SendNotification(VkConst.Event.NOTICE_CHANGE_CHAT_SHOW_STATUS, GameSetting.IsChat = isOn);
        ReportSwitch("ChatBtn", isOn);
    }

    static void Open<T>(string? control = null)
        where T : BaseWindow, new()
    {
        Views.PopupWindow<T>();
        if (control is not null)
            Report(control);
    }

    static void OnClickPersonalInfoBtn()
    {
        BIClientLog.BI_COMMON(ProfileEvent);
        Open<PersonalInfoWindow>("PersonalInfoBtn");
    }

    static void OnClickCopyIdBtn()
    {
        Input.Current.Clipboard.Text = $"{UserId}";
        HallTipWindow.ShowWord("Pr_tip4");
        Report("CopyIdBtn");
    }

    static void OnClickFollowBtn()
    {
        PlatformHelper.OpenUrl(GameSettings.Current.FanPage);
        Report("LikeUsBtn");
    }

    static void OnClickRateBtn()
    {
        PlatformHelper.OpenUrl(GameSettings.Current.StorePage);
        BIClientLog.HALL_RATE_CLICK("setting");
        Report("RateUsBtn");
    }

    static void OnClickCertitlebtn()
    {
        var isUnfinished = Prefs.GetInt(VkConst.KEY_IS_FIRST_CERTIFICATION, 1) == 1;
        if (isUnfinished)
            Views.PopupWindow<HallCertificationWindow>();
        else
            HallTipWindow.ShowWord("Setting_certi");
        Report("CertificationBtn", isUnfinished ? "unfinished" : "finished");
    }

    void OnClickSupportBtn()
    {
        GmChatModel.Instance.IsNewMessage = false;
        SetSupportRedActive();
        BIClientLog.SUPPORT_BTN_CLICK();
        Open<GmChatView>("SupportBtn");
    }

    void OnClickTogglesBtn(int tab)
    {
        foreach (var (index, page) in functions.Index())
            page.SetActive(index == tab);
    }

    void ShowPlayer()
    {
        var player = UserInfoModel.Instance;
        portrait.Show(player.AvatarIndex, player.AvatarFrameIndex);
        nameText.Text = LanguageManager.Instance.ChangeName(player.Name);
        myIdText.Text = Word.Format("Pr_stn1", UserId);
    }

    void SetSupportRedActive()
    {
        if (Views.IsWindowOpen<GmChatView>())
            GmChatModel.Instance.IsNewMessage = false;
        supportRed.SetActive(GmChatModel.Instance.IsNewMessage);
    }

    void UpdateAntiAddictionInfo(SDKNotification notification) =>
        btnCertitle.SetActive(
            notification.Payload.GetString("varified").Equals("false", StringComparison.OrdinalIgnoreCase)
        );
}
