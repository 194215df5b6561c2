/*
 * Lists the lives waiting for the player, who can take them singly or ask the team for more.
 * OnShow keeps the place the window was opened from and draws the state. A tap on a row goes
 * through InboxLife.Take, after which the rows and the count are drawn again from the player's
 * record. SetState also chooses between the list and the empty panel, so it runs on opening and
 * when the last life is gone.
 */
namespace Cubby.Lobby;

/// <summary>The inbox of lives, which are taken one by one. Its parameter is one of <see cref="VkConst.LiveWindowFrom"/>.</summary>
sealed class HallLivesWindow : BaseWindow
{
    public HallLivesWindow() => ViewName = "pupop_lives";

    const int ShownEvent = 204681131;
    const int AskedEvent = 204681132;
    const float PulseSeconds = 0.1f;

    Node livesLayer = null!;
    Node noLivesLayer = null!;
    RecyclingList scroll = null!;
    Label totalLivesText = null!;
    string from = "";

    static UserInfoModel Player => UserInfoModel.Instance;

    protected override Node Layout() =>
        Kit.Dialog(
            "lives_inbox",
            onClose: Close,
            Kit.Column(
                    10,
                    Kit.Label(Styles.Heading, Kit.ContentWidth, 46).Named("totalLivesText").Bind(out totalLivesText),
                    Kit.Well(Kit.ContentWidth, 500)
                        .With(
                            Kit.List(520, 490, () => HallLivesCell.Create(OnClickGetLiveBtn))
                                .Named("scroll")
                                .Bind(out scroll)
                        )
                )
                .Named("livesLayer")
                .Bind(out livesLayer),
            Kit.Well(Kit.Picture("kit/mail:wood", 150), Kit.Body("lives_inbox_empty", 480))
                .Named("noLivesLayer")
                .Bind(out noLivesLayer),
            Kit.Button("lives_ask", ButtonColour.Blue, OnClickAskLivesBtn, 440)
        );

    protected override void OnShow(object?[] args)
    {
        // Kept for the ask button, which chooses its way to the team's chat by it.
        from = args.Required<string>(0);
        SetState();
        var waiting = Player.LiveList.Count;
        BIClientLog.BI_COMMON(ShownEvent, from, waiting > 0 ? "have_live" : "no_live", waiting, Player.Lives);
    }

    void SetState()
    {
        var waiting = Player.LiveList.Count;
        livesLayer.SetActive(waiting > 0);
        noLivesLayer.SetActive(waiting == 0);
        ShowTotal();
        FillList();
    }

    /// <summary>
    /// The array is a copy, so a take that changes the record does not disturb the rows in use.
    /// Filling anew also keeps each cell's index in line with the record: once row 0 is taken, the
    /// former row 1 is row 0.
    /// </summary>
    void FillList() => scroll.Setup(Player.LiveList.ToArray().Select(entry => new InboxLife(entry)));

    void ShowTotal() => totalLivesText.Text = Word.Format("lives_count", Player.LiveList.Count);

    // The total shrinks, takes its new number, and springs back.
    void PulseTotal()
    {
        // ShowTotal reads the count when the callback runs, 0.1 seconds in, so after quick taps it
        // shows the count of that moment.
        var total = totalLivesText.Node;
        Tween
            .Sequence(total)
            .Append(total.ScaleTo(0.8f, PulseSeconds).SetEase(Ease.InOutBack))
            .AppendCallback(ShowTotal)
            .Append(total.ScaleTo(1, PulseSeconds).SetEase(Ease.OutBack));
    }

    void OnClickGetLiveBtn(HallLivesCell cell)
    {
        // Read before the take, because the refilled list may give this cell another row or hide
        // it.
        var heartPosition = cell.HeartTrans.WorldPosition;
        // A refused take leaves the rows as they are and sends no notices.
        if (!InboxLife.Take(cell.Index))
        {
            HallTipWindow.ShowWord("Tips_lives_full");
            return;
        }
        Log.Info("添加一颗心");
        GameSetting.PlayEffect("ui_life_collect");
        // Only the last life needs the switch to the empty panel. Otherwise the rows change at
        // once, and the total in the middle of its pulse.
        if (Player.LiveList.Count == 0)
            SetState();
        else
        {
            FillList();
            PulseTotal();
        }

        // A negative count tells the lobby that the life is in the record already, and not on its way to the inbox.
        Dictionary<int, List<PropInfo>> change = new()
        {
            [VkConst.PROP_ID.HEART] = [PropHelper.CreatePropInfo(VkConst.PROP_ID.HEART, -1)],
        };
        // Sent ahead of the change, so that a listener to both already has the heart's starting
        // point.
        SendNotification(VkConst.Event.NOTICE_GET_HEART_POS, heartPosition);
        // The home page's GainProp opens no window for this, since it leaves out hearts and counts
        // that are not above zero.
        SendNotification(VkConst.Event.NOTICE_PROPS_CHANGE, change);
        SendNotification(VkConst.Event.NOTICE_GIFT_LIFE_CHANGE);
    }

    // The team's chat asks at once on 1; on 0, only if the player has a team.
    void OnClickAskLivesBtn()
    {
        BIClientLog.BI_COMMON(AskedEvent);
        Close();
        // Opened from anywhere but AddLiveWindow, the window needs only the notice.
        if (from != VkConst.LiveWindowFrom.AddLiveWindow)
        {
            SendNotification(VkConst.Event.NOTICE_TEAM_ASK_LIVE_BTN, 1);
        }
        else if (HallFacade.Instance.InstanceScene is not null)
        {
            // Opened before the notice goes out, so that the team's window is there to hear it.
            // Without a lobby scene, the tap does no more than log and close.
            ViewFactory.Instance.PopupWindow<HallTeamRankingWindow>();
            SendNotification(VkConst.Event.NOTICE_TEAM_ASK_LIVE_BTN, 0);
        }
    }
}
