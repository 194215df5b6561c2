/*
 * Shows the team's chat and sends what the player types. Notices and server messages heard in Init
 * lead to GetTeamMessage, whose reply HandleMessage turns into the messages list and the flags
 * that say how to draw it. AnalyticMessage then updates the rows at once, or from OnEnable if the
 * node was inactive when the reply came. Layout must run before Init, since InitLives already uses
 * nodes that Layout binds. The code for giving lives works on the same messages and rows.
 */
using static Cubby.Frame.VkConst.Event;

namespace Cubby.Social;

/// <summary>The team's chat. It keeps no history: every change makes it fetch the whole list again.</summary>
sealed partial class HallTeamChatView : ViewComponent
{
    const int LongestMessage = 200;
    const float ScrollSpeed = 5000;
    const float GrowSeconds = 0.3f;

    readonly List<ChatRecord> messages = [];
    RecyclingList chatScrollView = null!;
    TextField input = null!;
    Node chatInput = null!;
    Node disableChat = null!;

    // When the newest message of the last list was written, in seconds; 0 when the next list is to be shown from its end.
    int lastChatTime;
    bool isFirstLoad = true;
    bool isAddNewChat;
    /// <summary>
    /// Set by HandleMessage and cleared by AnalyticMessage, so a list is drawn once however often
    /// the node is enabled.
    /// </summary>
    bool isNeedRefresh;

    public override void Init(params object?[] args)
    {
        this.Hear("chat_new_message_notice", _ => GetTeamMessage());
        this.Hear("chat_get_team_message", HandleMessage);
        this.Hear("chat_del_team_message", DeleteMessage);
        Listen(NOTICE_TEAM_RELOAD_MESSAGE, ReloadTeamMessage);
        Listen(NOTICE_CHANGE_CHAT_SHOW_STATUS, GetTeamMessage);
        Listen(NOTICE_TEAM_INFO_CHANGED, OnChangeTeamInfo);
        Listen(NOTICE_TEAM_SWITCH, () => chatScrollView.Setup(0));
        Listen(NOTICE_TEAM_LEAVE, Clear);
        Listen<Json>(NOTICE_TEAM_DEL_CHAT_MESSAGE, LocalDeleteMessage);
        InitLives();
    }

    /// <summary>
    /// The input row and the grey button fill the same area, and GetTeamMessage shows one of them
    /// by GameSetting.IsChat. The field's submit and the send button both end in
    /// ChatContentFinishEvent.
    /// </summary>
    protected override Node Layout()
    {
        var field = Kit.Field("Team_chat_hint", LongestMessage, SocialViews.PageWidth - 86).Bind(out input);
        input.Submitted += _ => ChatContentFinishEvent();
        return Kit.Column(
            8,
            Kit.Well(SocialViews.PageWidth + 20, 606)
                .With(
                    ChatCellControl
                        .CreateList(SocialViews.PageWidth, 594, EntryAt, out chatScrollView, "chatCells")
                        .Named("chatScrollView")
                ),
            Kit.Area(SocialViews.PageWidth, 76)
                .With(
                    Kit.Row(
                            10,
                            field.Named("chat_text"),
                            Kit.RoundButton("send", ButtonColour.Green, ChatContentFinishEvent, 76)
                        )
                        .Named("chatInput")
                        .Bind(out chatInput),
                    Kit.Button("Team_chat_off", ButtonColour.Grey, OnClickChatBtn, SocialViews.PageWidth, 76)
                        .Named("disableChat")
                        .Hidden()
                        .Bind(out disableChat)
                ),
            LivesBar()
        );
    }

    protected override void OnEnable()
    {
        if (isNeedRefresh)
            AnalyticMessage();
    }

    static void OnClickChatBtn() => HallTipWindow.ShowWord("Tips_chat_disable");

    static void DeleteMessage(Json result)
    {
        if (result.IsOk())
            SendNotification(NOTICE_TEAM_RELOAD_MESSAGE);
    }

    // After the messages comes the gap at the bottom.
    (ChatRecord, ChatCellType) EntryAt(int index) =>
        index >= messages.Count
            ? (default, ChatCellType.None)
            : (
                messages[index],
                messages[index] switch
                {
                    { Type: ChatRecord.Text, IsOwn: true } => ChatCellType.OwnChat,
                    { Type: ChatRecord.Text } => ChatCellType.OtherChat,
                    { Type: ChatRecord.Help, IsOwn: false } => ChatCellType.OtherHeart,
                    { Type: ChatRecord.JoinRequest } => ChatCellType.MemberJoin,
                    _ => ChatCellType.OwnHeart,
                }
            );

    /// <summary>
    /// Null when no row is found or the row holds no cell, as the gap does, so callers must allow
    /// for it.
    /// </summary>
    ChatCellBase? CellAt(int index) => chatScrollView.CellAt(index)?.Get<ChatCellControl>()?.Current;

    // Another team, or the same one changed: its chat is fetched anew.
    void OnChangeTeamInfo() => GetTeamMessage();

    /// <summary>
    /// Does nothing without a team. The rows stay as they are until HandleMessage gets the reply.
    /// </summary>
    void GetTeamMessage()
    {
        if (TeamRecord.Own is not { } team)
            return;
        chatInput.SetActive(GameSetting.IsChat);
        disableChat.SetActive(!GameSetting.IsChat);
        NetworkManager.Instance.Request("chat_get_team_message", team.Params());
    }

    void HandleMessage(Json result)
    {
        // A reply without a list leaves the messages and the flags untouched.
        if (!result.ContainsKey("message_list"))
            return;
        var all = result.GetList("message_list").ConvertAll(tree => new ChatRecord(tree));
        if (all is [.., var newest])
        {
            // The flags are worked out from the old lastChatTime, so it is overwritten only after
            // them. Starting from 0, newest times of 100, 130 and 130 give a list shown from its
            // end, then one with a new message, then a plain refresh. An empty list skips this and
            // keeps the earlier values.
            var time = (int)newest.AddTime;
            (isFirstLoad, isAddNewChat) = (lastChatTime == 0, lastChatTime != 0 && lastChatTime < time);
            lastChatTime = time;
        }
        messages.Clear();
        // With the chat switched off only texts are dropped; requests for lives or to join still
        // show.
        messages.AddRange(all.Where(message => GameSetting.IsChat || message.Type != ChatRecord.Text));
        // The extra row is the gap: three messages make four rows, and EntryAt gives the gap at
        // index 3.
        chatScrollView.TotalCount = messages.Count + 1;
        TeamModel.RequestStatus();
        isNeedRefresh = true;
        if (Node.IsActive)
            AnalyticMessage();
    }

    void AnalyticMessage()
    {
        isNeedRefresh = false;
        if (isFirstLoad)
        {
            chatScrollView.RefillCellsFromEnd();
            return;
        }
        chatScrollView.RefreshCells();
        if (!isAddNewChat || messages.Count == 0)
            return;
        isAddNewChat = false;
        // This must follow RefreshCells, because ScrollCell kills a cell's tweens and sets its
        // scale back to 1, which would undo the growth.
        CellAt(messages.Count - 1)?.Node.Scaled(0).ScaleTo(1, GrowSeconds);
        // The index is that of the gap row, one past the newest message, so the list runs to its
        // very bottom.
        chatScrollView.ScrollToCell(messages.Count, ScrollSpeed);
    }

    void Clear()
    {
        messages.Clear();
        chatScrollView.Setup(0);
    }

    void ReloadTeamMessage()
    {
        // With 0 here, the next list that isn't empty counts as a first load and is shown from its
        // end.
        lastChatTime = 0;
        chatScrollView.Setup(0);
        GetTeamMessage();
    }

    void LocalDeleteMessage(Json record)
    {
        // Removes the first record that equals the given one; if a fetch has replaced it with an
        // unequal one, nothing is taken out. The server isn't told.
        messages.Remove(new(record));
        chatScrollView.TotalCount = messages.Count + 1;
        chatScrollView.RefreshCells();
    }

    void ChatContentFinishEvent()
    {
        if (!SocialViews.CheckWords(input.Text) || TeamRecord.Own?.Params() is not { } message)
            return;
        message["content"] = input.Text;
        // The text isn't added to messages here; it appears only once a fetch brings it. The field
        // is emptied without waiting for the reply.
        NetworkManager.Instance.Request("chat_add_team_message", message, result => TextRefusals.Show(result));
        input.Text = "";
    }
}
