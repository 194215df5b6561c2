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

    int nowHeadIndex;
    int nowFrameIndex;

    // The frame under the picker's tick, until that is confirmed.
    int pickedFrame;
    string sentName = "";
    int awaitedReplies;
    bool hasFailed;

    static UserInfoModel Player => UserInfoModel.Instance;
    static string ShownName => LanguageManager.Instance.ChangeName(Player.Name);

    protected override void OnShow(object?[] args)
    {
        (nowHeadIndex, nowFrameIndex, myNameLabel.Text) = (Player.AvatarIndex, Player.AvatarFrameIndex, ShownName);
        ShowChoice();
        Listen<Json>("Notice_profile_change_name", ChangeNameSuccess);
        Listen<Json>("Notice_profile_change_avatar", ChangeHeadAndFrameSuccess);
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
        var name = nameInput.Text.Trim();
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
        if (!TCP.IsConnected())
        {
            HallTipWindow.ShowWord("In_badinter");
            return;
        }
        var isChangeName = myNameLabel.Text != ShownName;
        var isChangeHead = (nowHeadIndex, nowFrameIndex) != (Player.AvatarIndex, Player.AvatarFrameIndex);
        (awaitedReplies, hasFailed) = (0, false);
        if (isChangeName)
            Send(NameRequest, new Json { ["nickname"] = sentName = myNameLabel.Text });
        if (isChangeHead)
            Send(AvatarRequest, new Json { ["avatar_frame_index"] = nowFrameIndex, ["avatar_index"] = nowHeadIndex });

        object?[] change = (isChangeName, isChangeHead) switch
        {
            (true, true) => ["NameHeadFrame", Player.Name, Player.AvatarFrameIndex, Player.AvatarIndex],
            (true, false) => ["Name", Player.Name],
            (false, true) => ["HeadFrame", Player.AvatarFrameIndex, Player.AvatarIndex],
            _ => ["NoChange"],
        };
        BIClientLog.BI_COMMON(SavedEvent, change);
        CloseIfSaved();
    }

    void Send(string request, Json parameters)
    {
        awaitedReplies++;
        NetworkManager.Instance.Request(request, parameters);
    }

    void ChangeNameSuccess(Json reply) => TakeReply(reply, () => Player.Data["name"] = sentName);

    void ChangeHeadAndFrameSuccess(Json reply) =>
        TakeReply(
            reply,
            () =>
                (Player.Data["avatar_index"], Player.Data["avatar_frame_index"]) = (
                    reply.GetInt("avatar_index"),
                    reply.GetInt("avatar_frame_index")
                )
        );

    void TakeReply(Json reply, Action store)
    {
        awaitedReplies--;
        if (!reply.IsOk())
        {
            hasFailed = true;
            HallTipWindow.ShowWord("In_badinter");
            return;
        }
        store();
        Player.Save(isNeedViewChange: true);
        CloseIfSaved();
    }

    void CloseIfSaved()
    {
        if (awaitedReplies > 0 || hasFailed)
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
