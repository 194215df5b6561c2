/*
 * Runs the settings window: it shows the player, flips the sound, music and chat settings, and
 * opens other windows and sites. Init subscribes to changes in the player, the language and the
 * support messages; OnShow brings the first page, the player and the switches in line with the
 * present settings. A tap on a switch changes GameSetting, passes the new value on, reports it and
 * redraws the switch. Sound and music are mirrored in switchBool, while chat is read straight from
 * GameSetting. OnDestroy saves the settings and drops the SDK listener that Init added.
 */
namespace Cubby.Lobby;

/// <summary>The lobby's settings: the switches, and the ways to the profile, the account, support and the rest.</summary>
sealed partial class HallSettingsWindow : BaseWindow
{
    public HallSettingsWindow() => ViewName = "pupop_setting";

    const int ControlEvent = 204681160;
    const int ProfileEvent = 204681104;
    const int SoundSwitch = 0;
    const int MusicSwitch = 1;
    const int ChatSwitch = 2;
    const float SwitchWidth = 150;
    /// <summary>
    /// How far the knob's centre stands from the middle of the track: a knob 64 wide reaches 43 +
    /// 32 = 75, which is the end of a track 150 wide.
    /// </summary>
    const float KnobX = 43;
    const float KnobSeconds = 0.1f;
    const float TabPulseSeconds = 0.05f;

    /// <summary>Where a switch's words stand, on and off.</summary>
    static readonly (float On, float Off) TextX = (-13, 15);

    // The track of a switch, off and on.
    const string greyImg = "kit/track";
    const string greenImg = "kit/fill";

    static readonly string[] SwitchNames = ["sound", "music", "chat"];

    /// <summary>
    /// Scales played one after another at 0.05 seconds each, 0.15 in all. The last must be 1, or
    /// the selector would be left at another size.
    /// </summary>
    static readonly float[] TabPulse = [0.9f, 1.1f, 1];

    // What each switch shows, which follows the settings at each showing.
    readonly bool[] switchBool = new bool[2];

    int nowFunction;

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
        // The notices above tell only of later changes, so the dot's first state is set here.
        SetSupportRedActive();
    }

    protected override void OnShow(object?[] args)
    {
        // Called directly, because OpenTab does nothing when page 0 is already the open one.
        OnClickTogglesBtn(0);
        ShowPlayer();
        (switchBool[SoundSwitch], switchBool[MusicSwitch]) = (GameSetting.IsEffect, GameSetting.IsMusic);
        // Zero seconds puts the knobs in place without a slide. The loop covers sound and music;
        // chat has no entry in switchBool.
        for (var type = 0; type < switchBool.Length; type++)
            ShowSwitch(type, switchBool[type], seconds: 0);
        ShowSwitch(ChatSwitch, GameSetting.IsChat, seconds: 0);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The chat switch is kept from here, with the others.
        GameSetting.Save();
        SDKNotificationCenter.DefaultCenter.RemoveEventLisener(SDKEventType.ANTIADDICTION_USERINFO_CHANGE, this);
    }

    static void Report(params object?[] control) => BIClientLog.BI_COMMON(ControlEvent, control);

    static void ReportSwitch(string control, bool isOn) => Report(control, isOn ? "open" : "close");

    void OnChangeValueSwitch(int type)
    {
        if (type == MusicSwitch)
        {
            GameSetting.SetMusicState(GameSetting.IsMusic = !GameSetting.IsMusic);
            ReportSwitch("MusicBtn", GameSetting.IsMusic);
        }
        else
        {
            SendNotification(
                VkConst.Event.NOTICE_SOUND_EFFECT_SWITCH_CHANGE,
                GameSetting.IsEffect = !GameSetting.IsEffect
            );
            ReportSwitch("SoundBtn", GameSetting.IsEffect);
        }
        // Flips along with the setting that OnShow copied. The two must stay equal, or the switch
        // would show the opposite of what is in force.
        switchBool[type] = !switchBool[type];
        ShowSwitch(type, switchBool[type], KnobSeconds);
        GameSetting.Save();
    }

    void ShowSwitch(int type, bool isOn, float seconds)
    {
        // A slide still under way from an earlier tap would go on pulling the knob to its old
        // side.
        handle[type].KillTweens();
        handle[type].MoveXTo(isOn ? KnobX : -KnobX, seconds);
        SwitchImg[type].Show(isOn ? greenImg : greyImg);
        SwitchText[type].Text = Word.GetWord(isOn ? "on" : "Off");
        SwitchText[type].Node.X = isOn ? TextX.On : TextX.Off;
    }

    void OnClickChatCtrlBtn()
    {
        SendNotification(VkConst.Event.NOTICE_CHANGE_CHAT_SHOW_STATUS, GameSetting.IsChat = !GameSetting.IsChat);
        ReportSwitch("ChatBtn", GameSetting.IsChat);
        ShowSwitch(ChatSwitch, GameSetting.IsChat, KnobSeconds);
    }

    /// <summary>
    /// With a null control the window opens and no tap is reported, as for the language and
    /// save-progress windows.
    /// </summary>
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
        Log.Info("Personal info : ");
        Open<PersonalInfoWindow>("PersonalInfoBtn");
    }

    static void OnClickPhotoBtn() => Open<ChapterWindow>("PhotoBtn");

    static void OnClickSaveProgress() => Open<HallSettingSaveProgressWindow>();

    static void OnClickChangeLanguageBtn() => Open<LanguageUI>();

    static void OnClickAboutbtn() => Open<HallAboutUsWindow>("AboutUsBtn");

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
        // With nothing stored, the default of 1 counts as unfinished and leads to the
        // certification window.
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

    // A selector that becomes chosen opens its page, unless that page is open already.
    void OpenTab(int open)
    {
        if (open != nowFunction)
            OnClickTogglesBtn(open);
    }

    void OnClickTogglesBtn(int open)
    {
        nowFunction = open;
        toggleBg[open].SetActive(false);
        // Taking 1 - open as the other tab holds only while there are exactly two.
        toggleBg[1 - open].SetActive(true);
        // Set silently, so that the toggle doesn't call back into OpenTab, and before the last
        // loop, which reads IsOn to choose the looks.
        toggles[open].Require<Toggle>().SetWithoutNotify(true);
        var pulse = Tween.Sequence(this);
        foreach (var scale in TabPulse)
            pulse.Append(toggles[open].ScaleTo(scale, TabPulseSeconds));
        foreach (var (index, page) in functions.Index())
            page.SetActive(index == open);
        foreach (var (index, toggle) in toggles.Index())
        {
            var isOn = toggle.Require<Toggle>().IsOn;
            tab[index].SetActive(isOn);
            tab1[index].SetActive(!isOn);
        }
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
        // A message that arrives while the chat is open counts as read, so no dot is shown for it.
        if (Views.IsWindowOpen<GmChatView>())
            GmChatModel.Instance.IsNewMessage = false;
        supportRed.SetActive(GmChatModel.Instance.IsNewMessage);
    }

    /// <summary>
    /// Casing is ignored: "False" shows the certification button, while "true" hides it.
    /// </summary>
    void UpdateAntiAddictionInfo(SDKNotification notification) =>
        btnCertitle.SetActive(
            notification.Payload.GetString("varified").Equals("false", StringComparison.OrdinalIgnoreCase)
        );
}
