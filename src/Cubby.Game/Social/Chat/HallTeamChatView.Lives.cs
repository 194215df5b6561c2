using static Cubby.Frame.VkConst.Event;

namespace Cubby.Social;

// Asking the team for lives, giving them, and the way to the inbox.
sealed partial class HallTeamChatView
{
    const int InboxOpenedEvent = 204681130;
    const int CoinsForLife = 1;
    const float AskWidth = 400;
    const float BarHeight = 86;
    const float InboxWidth = 218;
    const float CollapseDelay = 0.2f;
    const float CollapseSeconds = 0.4f;

    // A reply that hasn't come in this time is lost, though the link stays up.
    const double ReplyPatienceSeconds = 15;

    // The player may give to several requests before the first reply is in. The server answers in order, and its
    // replies don't say to which request, so each belongs to the oldest give still waiting.
    readonly Queue<(ChatRecord Request, Vector2 Button, double SentAt)> livesSent = [];
    Node askLives = null!;
    Node askLivesGray = null!;
    Label nextAskLiveTimeLabel = null!;
    CountDownTimer nextAskLiveControl = null!;
    Image livesImage = null!;
    Badge livesText = null!;

    /// <summary>The inbox's envelope while it holds lives, and while it is empty.</summary>
    static readonly string[] livesSprites = ["kit/mail", "teams/inbox_empty"];

    static UserInfoModel Player => UserInfoModel.Instance;

    /// <param name="button">The world point from which the giver's coin flies.</param>
    public void SendLife(ChatRecord request, Vector2 button)
    {
        ForgetLostGives();
        if (TeamRecord.Own is not { } team || livesSent.Any(sent => sent.Request.HelpId == request.HelpId))
            return;
        // A link that is down sends only its last command once it is back, which would leave the others unanswered.
        if (!SocialViews.CheckLink())
            return;
        livesSent.Enqueue((request, button, Clock.RealTime));
        var help = team.Params();
        help["help_id"] = request.HelpId;
        NetworkManager.Instance.Request("team_send_lives", help);
        BIClientLog.SEND_LIVES($"{team.Id}", request.AuthorName);
    }

    static void OnClickAskLivesGrayBtn() => HallTipWindow.ShowWord("Tips_asklives_gray");

    static void OnClickLivesBtn()
    {
        BIClientLog.BI_COMMON(InboxOpenedEvent, "TeamView", Player.LiveList.Count, Player.Lives);
        ViewFactory.Instance.PopupWindow<HallLivesWindow>(VkConst.LiveWindowFrom.TeamView);
    }

    static void RewardGiver(Vector2 button)
    {
        SendNotification(NOTICE_GET_GOLD_POS_CALLBACK, new GainCoinData(Pos: button));
        PropHelper.ChangePropCount(VkConst.PROP_ID.COIN, CoinsForLife);
        HallTaskModel.Instance.AddTaskCount(VkConst.HallTaskType.SendHearts, 1);
        BIClientLog.LIVE_COIN_DETAIL("pro_coins", "team_send", CoinsForLife);
    }

    Node LivesBar()
    {
        var time = Kit.Label(Kit.CaptionStyle(ButtonColour.Grey, BarHeight), AskWidth - 120, 56)
            .Named("nextAskLiveTimeLabel");
        time.Bind(out nextAskLiveTimeLabel)
            .With(nextAskLiveControl = new() { SecondCallback = ParseTime, FinishCallback = OnTimeEnd });
        return Kit.Row(
            12,
            Kit.Area(AskWidth, BarHeight)
                .With(
                    Kit.IconButton(
                            "Team_chat_ask",
                            "props/heart",
                            ButtonColour.Orange,
                            OnClickAskLivesBtn,
                            AskWidth,
                            BarHeight
                        )
                        .Named("askLives")
                        .Bind(out askLives),
                    Kit.Button(
                            ButtonColour.Grey,
                            OnClickAskLivesGrayBtn,
                            AskWidth,
                            BarHeight,
                            Kit.Picture("kit/clock", 50),
                            time
                        )
                        .Named("askLivesGray")
                        .Bind(out askLivesGray)
                ),
            Kit.Button(
                    ButtonColour.Blue,
                    OnClickLivesBtn,
                    InboxWidth,
                    BarHeight,
                    Kit.Picture(livesSprites[0], BarHeight * 0.6f, BarHeight * 0.6f)
                        .Named("livesImage")
                        .Bind(out livesImage),
                    Kit.Text(
                        "Team_chat_inbox",
                        Kit.CaptionStyle(ButtonColour.Blue, BarHeight),
                        InboxWidth - BarHeight * 1.15f,
                        BarHeight * 0.7f
                    )
                )
                .Named("Team_chat_inbox")
                .With(Kit.Badge().Named("livesText").At(Anchor.TopRight, -14, -8).Bind(out livesText))
        );
    }

    void InitLives()
    {
        this.Hear("team_request_lives", OnAsked);
        this.Hear("team_send_lives", HandleHelp);
        this.OnLinkLost(livesSent.Clear);
        Listen(NOTICE_TEAM_RED_CHANGE, UpdateHelpBtn);
        Listen(NOTICE_GIFT_LIFE_CHANGE, SetLivesState);
        Listen(NOTICE_TEAM_ASK_LIVE_BTN, AskLives);
        SetLivesState();
        UpdateHelpBtn();
    }

    // A full inbox shows its envelope with a heart and the count; an empty one the bare envelope and no count.
    void SetLivesState()
    {
        var count = Player.LiveList.Count;
        livesImage.Show(livesSprites[count < 1 ? 1 : 0]);
        livesText.ShowCount(count);
    }

    void OnTimeEnd() => UpdateHelpBtn();

    void UpdateHelpBtn()
    {
        var next = TeamModel.NextRequestHelpTime;
        ShowAskButton(isUsable: next < GlobalFuncTime.CurrentTimeSec());
        if (askLives.ActiveSelf)
            return;
        nextAskLiveControl.SetEndTime((long)next * TimeSpan.MillisecondsPerSecond);
        ParseTime();
    }

    void ShowAskButton(bool isUsable)
    {
        askLives.SetActive(isUsable);
        askLivesGray.SetActive(!isUsable);
    }

    void ParseTime()
    {
        var left = TimeSpan.FromMilliseconds(nextAskLiveControl.RemainTime);
        nextAskLiveTimeLabel.Text =
            left.TotalHours >= 1
                ? Word.Format("Team_chat_btn_graytime", (int)left.TotalHours, left.Minutes)
                : Word.Format("Team_chat_btn_graytime2", left.Minutes, left.Seconds);
    }

    void AskLives()
    {
        if (TeamRecord.Own is null)
            return;
        if (askLives.ActiveSelf)
            OnClickAskLivesBtn();
        else
            OnClickAskLivesGrayBtn();
    }

    void OnClickAskLivesBtn()
    {
        nextAskLiveControl.Stop();
        var most = LayerConfigModel.Instance.MaxLifeBox;
        if (Player.LiveList.Count >= most)
        {
            HallTipWindow.ShowText(Word.Format("Tips_livesbox_full", most));
            return;
        }
        if (TeamRecord.Own?.Params() is not { } request)
            return;
        ShowAskButton(isUsable: false);
        BIClientLog.ASK_LIVES();
        request["type"] = ChatRecord.Help;
        NetworkManager.Instance.Request("team_request_lives", request);
    }

    void OnAsked(Json result)
    {
        if (result.IsOk())
            GetTeamMessage();
        else
            HallTipWindow.ShowWord("Tips_wrongcnt");
    }

    // A give whose reply is lost may be made again, and the replies still to come go to the gives made after it.
    void ForgetLostGives()
    {
        while (livesSent.TryPeek(out var sent) && Clock.RealTime - sent.SentAt > ReplyPatienceSeconds)
            livesSent.Dequeue();
    }

    void HandleHelp(Json result)
    {
        ForgetLostGives();
        if (!livesSent.TryDequeue(out var sent))
            return;
        if (!result.IsOk())
        {
            HallTipWindow.ShowText(
                Word.Format("Tips_life_send", result.GetInt("countdown") / TimeSpan.SecondsPerMinute + 1)
            );
            return;
        }
        // A fetch may have replaced the record meanwhile.
        var request = messages.FirstOrDefault(message => message.HelpId == sent.Request.HelpId, sent.Request);
        request.NoteHelped();
        chatScrollView.RefreshCells();
        RewardGiver(sent.Button);
        TeamModel.NoteHelpGiven();
        if (request.HelpNum >= HeartCell.LivesInRequest)
            After(CollapseDelay, () => Collapse(request));
    }

    void Collapse(ChatRecord request)
    {
        if (CellAt(messages.IndexOf(request))?.Node is { Parent: { } row } cell)
            cell.ScaleTo(0, CollapseSeconds).OnUpdate(() => row.Height = MathF.Max(1, cell.Height * cell.Scale.Y));
        After(CollapseSeconds, () => SendNotification(NOTICE_TEAM_DEL_CHAT_MESSAGE, request.Tree));
    }
}
