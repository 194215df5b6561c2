namespace Cubby.Lobby;

/// <summary>Lets the player choose a name, a photo and a frame. They count once they are saved and the server has agreed.</summary>
sealed partial class PersonalInfoWindow : BaseWindow
{
    public PersonalInfoWindow() => ViewName = "pupop_personal_Info";

    const int ShownEvent = 204681105;
    const int SavedEvent = 204681106;
    const int ButtonEvent = 204681107;
    const int FramePickedEvent = 204681108;
    const int HeadPickedEvent = 204681109;
    const int ShortestName = 3;
    const int LongestName = 10;
    const string NameRequest = "profile_change_name";
    const string AvatarRequest = "profile_change_avatar";

    // What the record held as the window was shown; a save compares the choice with these.
    string myName = "";
    int headIndex;
    int frameIndex;

    int nowHeadIndex;
    int nowFrameIndex;

    // The frame under the picker's tick, until that is confirmed.
    int pickedFrame;

    // The frames' list is built when the picker first opens, and kept while the window lives.
    bool isOpenChangeFrameObj;

    // Whether a name or an avatar was ever sent from this window, and when the last reply of each came, in game time.
    bool isChangeName;
    bool isChangehead;
    double timer0;
    double timer1;

    static UserInfoModel Player => UserInfoModel.Instance;

    // The name as the window shows it: the default one in the player's language.
    string ShownName => LanguageManager.Instance.ChangeName(myName);

    protected override void OnShow(object?[] args)
    {
        (myName, headIndex, frameIndex) = (Player.Name, Player.AvatarIndex, Player.AvatarFrameIndex);
        (nowHeadIndex, nowFrameIndex, myNameLabel.Text) = (headIndex, frameIndex, ShownName);
        ShowChoice();
        Listen<Json>("Notice_profile_change_name", ChangeNameSuccess);
        Listen<Json>("Notice_profile_change_avatar", ChangeHeadAndFrameSuccess);
        heads.JumpTo(0);
        CheckScrollbarValue();
        BIClientLog.BI_COMMON(ShownEvent);
    }

    static void Clicked(string button) => BIClientLog.BI_COMMON(ButtonEvent, button);

    void ShowChoice()
    {
        portrait.Show(nowHeadIndex, nowFrameIndex);
        HeadPrefab.TickOnly(heads.Content, nowHeadIndex);
    }

    void CheckHead(int index)
    {
        nowHeadIndex = index;
        ShowChoice();
        BIClientLog.BI_COMMON(HeadPickedEvent, index);
    }

    void CheckFrame(int index)
    {
        PreviewFrame(index);
        BIClientLog.BI_COMMON(FramePickedEvent, index);
    }

    void PreviewFrame(int index)
    {
        framePreview.Show(nowHeadIndex, pickedFrame = index);
        HeadPrefab.TickOnly(changeFrameObj, index);
    }

    void OnClickChangeFrameBtn()
    {
        if (!isOpenChangeFrameObj)
            frameContent.With(HeadPrefab.CreateAll(isFrame: true, CheckFrame));
        isOpenChangeFrameObj = true;
        ShowPanel(changeFrameObj);
        PreviewFrame(nowFrameIndex);
        Clicked("ChangeFrameBtn");
    }

    void OnClickChangeFrameObjBtn(bool isClose)
    {
        if (!isClose)
            nowFrameIndex = pickedFrame;
        ShowChoice();
        ShowPanel(mainObj);
        Clicked(isClose ? "ChangeFrame_Close_Btn" : "ChangeFrame_Continue_Btn");
    }

    void OnClickChangeNameBtn()
    {
        ShowPanel(changeNameObj);
        nameInput.Text = ShownName;
        nameInput.Focus();
        Clicked("ChangeNameBtn");
    }

    void OnClickChangeNameYesBtn()
    {
        Clicked("ChangeName_Yes_Btn");
        // Measured in UTF-16 units, as the server counts them, and taken as typed.
        var name = nameInput.Text;
        if (name.Length is < ShortestName or > LongestName)
        {
            HallTipWindow.ShowWord("Enter_name_invild");
        }
        else if (FilterSensitiveWords.IsContainSensitiveWords(name))
        {
            HallTipWindow.ShowWord("Enter_mes_invild");
        }
        else
        {
            myNameLabel.Text = name;
            ShowPanel(mainObj);
        }
    }

    void OnClickSaveBtn()
    {
        if (!TCP.IsConnectedOrReload())
        {
            HallTipWindow.ShowWord("In_badinter");
            return;
        }
        // The default name shows in the player's language, and a save keeps the name as it shows.
        if (myNameLabel.Text != myName)
        {
            NetworkManager.Instance.Request(NameRequest, new Json { ["nickname"] = myNameLabel.Text });
            isChangeName = true;
        }
        var isAvatarSent = (nowHeadIndex, nowFrameIndex) != (headIndex, frameIndex);
        if (isAvatarSent)
        {
            NetworkManager.Instance.Request(
                AvatarRequest,
                new Json { ["avatar_frame_index"] = nowFrameIndex, ["avatar_index"] = nowHeadIndex }
            );
            isChangehead = true;
        }
        if (!isAvatarSent && !isChangeName && !isChangehead)
        {
            HallTipWindow.ShowWord("Pr_tip1");
            BIClientLog.BI_COMMON(SavedEvent, "NoChange");
            Close();
            return;
        }
        object?[] change = (isChangeName, isChangehead) switch
        {
            (true, true) => ["NameHeadFrame", Player.Name, Player.AvatarFrameIndex, Player.AvatarIndex],
            (true, false) => ["Name", Player.Name],
            _ => ["HeadFrame", Player.AvatarFrameIndex, Player.AvatarIndex],
        };
        BIClientLog.BI_COMMON(SavedEvent, change);
    }

    // The window closes on the later of the replies it waits for; one that failed counts as come.
    void ChangeNameSuccess(Json reply)
    {
        timer0 = Clock.Time;
        if (!TextRefusals.Show(reply) && TryStore(reply, () => Player.Data["name"] = myNameLabel.Text))
            CloseIfSaved(isOtherAwaited: isChangehead, otherCame: timer1, thisCame: timer0);
    }

    void ChangeHeadAndFrameSuccess(Json reply)
    {
        timer1 = Clock.Time;
        var isStored = TryStore(
            reply,
            () =>
                (Player.Data["avatar_index"], Player.Data["avatar_frame_index"]) = (
                    reply.GetInt("avatar_index"),
                    reply.GetInt("avatar_frame_index")
                )
        );
        if (isStored)
            CloseIfSaved(isOtherAwaited: isChangeName, otherCame: timer0, thisCame: timer1);
    }

    static bool TryStore(Json reply, Action store)
    {
        if (!reply.IsOk())
        {
            HallTipWindow.ShowWord("In_badinter");
            return false;
        }
        store();
        Player.Save(isNeedViewChange: true);
        return true;
    }

    void CloseIfSaved(bool isOtherAwaited, double otherCame, double thisCame)
    {
        if (isOtherAwaited && (otherCame == 0 || otherCame > thisCame))
            return;
        Close();
        HallTipWindow.ShowWord("Pr_tip1");
    }

    void OnClickCloseBtn()
    {
        Clicked("CloseBtn");
        Close();
    }
}
