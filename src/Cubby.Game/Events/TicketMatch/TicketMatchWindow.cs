/*
 * Shows the ticket match in whichever state it is in: running, passed, failed, or waiting between
 * matches. UpdateUI copies the model's figures into the labels and countdowns, and SetNodeStatus
 * picks the groups of nodes to show. A caller may pass a status, which OnShow applies after the
 * base's work. The buttons ask TryLeave before they close the window, and closing advances the
 * lobby's queue unless the play button has taken that over.
 */
using Status = Cubby.Frame.VkConst.TicketInfoStatus;

namespace Cubby.Events;

/// <summary>The ticket match: its pool, the player's progress and tickets. Its parameter, if any, is the status to show first.</summary>
sealed class TicketMatchWindow : TicketWindow
{
    public TicketMatchWindow() => ViewName = "ticket_main";

    Label curTicketsText = null!;
    Label poolTicketsText = null!;
    Label joinCountText = null!;
    Label completeCountText = null!;
    Label rewardText = null!;
    ProgressBar levelText = null!;
    Label goingText = null!;
    Label failText = null!;
    CountDownTimer countDown = null!;
    CountDownTimer nextMatchCountDown = null!;
    Node matchNode = null!;
    Node noMatchNode = null!;
    Node goingNode = null!;
    Node successNode = null!;
    Node failNode = null!;
    Node timeMatchNode = null!;
    Node endMatchNode = null!;
    /// <summary>
    /// The current state's name in the business log, set by SetNodeStatus. It is empty until a
    /// known status has been shown, and serves as a prefix: in the failed state the close button
    /// reports "failclose".
    /// </summary>
    string windowName = "";
    /// <summary>
    /// Tells OnClose that the play button takes care of the queue. It must be set before Close, or
    /// the queue would move on twice.
    /// </summary>
    bool hasPassedTurn;

    protected override Node Layout() =>
        Kit.Dialog(
            "ticket_title",
            OnClickCloseBtn,
            Wallet(out curTicketsText, () => OpenExchange(windowName)),
            Kit.Well(
                Kit.Heading("ticket_pool", 400),
                Tickets(60, "poolTicketsText", out poolTicketsText),
                Kit.RoundButton("info", ButtonColour.Blue, OnClickHelpBtn, 56).At(Anchor.TopRight, -40, -40).Floating()
            ),
            Kit.Column(
                    16,
                    Kit.Row(
                        10,
                        Figure("ticket_joined", "joinCountText", out joinCountText),
                        Figure("ticket_completed", "completeCountText", out completeCountText),
                        Figure("ticket_share", "rewardText", out rewardText)
                    ),
                    Kit.ProgressBar().Named("levelText").Bind(out levelText),
                    Kit.Countdown(finishWord: "Finished").Named("countDown").Bind(out countDown),
                    State(
                            Kit.Label(Styles.Body, Kit.ContentWidth).Named("goingText").Bind(out goingText),
                            "play",
                            OnClickPlayBtn
                        )
                        .Named("goingNode")
                        .Bind(out goingNode),
                    State(Kit.Body("ticket_passed"), "ok", OnClickSuccessBtn)
                        .Named("successNode")
                        .Bind(out successNode),
                    State(
                            Kit.Column(
                                6,
                                Kit.Body("ticket_failed"),
                                Kit.Label(Styles.Strong, Kit.ContentWidth).Named("failText").Bind(out failText)
                            ),
                            "ok",
                            OnClickFailBtn
                        )
                        .Named("failNode")
                        .Bind(out failNode)
                )
                .Named("matchNode")
                .Bind(out matchNode),
            State(
                    Kit.Column(
                        10,
                        Kit.Column(
                                6,
                                Kit.Body("ticket_next"),
                                Kit.Countdown(finishWord: "Finished")
                                    .Named("nextMatchCountDown")
                                    .Bind(out nextMatchCountDown)
                            )
                            .Named("timeMatchNode")
                            .Bind(out timeMatchNode),
                        Kit.Body("ticket_none").Named("endMatchNode").Bind(out endMatchNode)
                    ),
                    "ok",
                    OnClickCloseBtn
                )
                .Named("noMatchNode")
                .Hidden()
                .Bind(out noMatchNode)
        );

    // What the window says in one of its states, and the button that goes on from there.
    static Node State(Node says, string word, Action onTap) =>
        Kit.Column(16, says, Kit.Button(word, ButtonColour.Green, onTap));

    protected override void OnShow(object?[] args)
    {
        base.OnShow(args);
        // TicketMatchJoinWindow passes no status. The window then keeps the state it has and
        // reports none of the events below.
        if (args is not [int status, ..])
            return;
        // Applied after the base's OnShow, so at opening the caller's status has the last word
        // over the model's. A later UpdateUI goes back to the model's.
        SetNodeStatus(status);
        if (status == Status.pass)
            Model.Report(BiEventHall.BI_TICKET_MATCH_COMPLETE);
        else if (status == Status.fail)
            Model.Report(BiEventHall.BI_TICKET_MATCH_FAIL, Model.HasPassLevel);
        else if (windowName != "")
            Model.ReportShown(status <= Status.rank ? "passlevel" : windowName);
    }

    protected override void UpdateUI()
    {
        (curTicketsText.Text, poolTicketsText.Text, rewardText.Text) = (
            Number(Model.CurrentTickets),
            Number(Model.PoolTickets),
            Number(Model.RewardTickets)
        );
        (joinCountText.Text, completeCountText.Text) = (Number(Model.JoinCount), Number(Model.CompleteCount));
        // The bar and the text take the same pair: with 3 of 10 levels passed, both get 3 and 10.
        // The failed state repeats the text under its message.
        levelText.Show(Model.HasPassLevel, Model.TargetLevel);
        levelText.Text = failText.Text = Word.Format("Ticket_pl", Model.HasPassLevel, Model.TargetLevel);
        goingText.Text = Word.Format("Ticket_stn1", Model.TargetLevel);
        // Both countdowns are set whatever the status is; the groups chosen below decide which of
        // them is seen.
        countDown.RunTo(Model.EndTime);
        nextMatchCountDown.RunTo(Model.BeginTime);
        SetNodeStatus(Model.Status);
    }

    protected override void OnClickCloseBtn()
    {
        // Reported before TryLeave is asked, so the press is logged even when the window stays.
        Model.ReportButton(windowName + "close");
        Leave();
    }

    protected override void OnClose()
    {
        RemoveAllLister();
        if (!hasPassedTurn)
            HallFacade.Instance.DoNextTask();
    }

    // The groups that each state shows and hides; the other states change nothing.
    void SetNodeStatus(int status)
    {
        // The going, success and fail groups lie inside matchNode, so the two states between
        // matches hide only that parent. The states of a match must hide the other two groups
        // themselves: going from running to passed shows successNode and hides goingNode and
        // failNode. An unlisted status, success among them, gets empty arrays and keeps the old
        // name.
        var (name, shown, hidden) = status switch
        {
            Status.noJoin or Status.rank => ("continue", [matchNode, goingNode], [noMatchNode, successNode, failNode]),
            Status.pass => ("success", [matchNode, successNode], [noMatchNode, goingNode, failNode]),
            Status.have_match_after => ("nexttime", [noMatchNode, timeMatchNode], [matchNode, endMatchNode]),
            Status.no_match_after => ("ready", [noMatchNode, endMatchNode], [matchNode, timeMatchNode]),
            Status.fail => ("fail", [matchNode, failNode], [noMatchNode, goingNode, successNode]),
            _ => (windowName, (Node[])[], (Node[])[]),
        };
        windowName = name;
        foreach (var node in shown)
            node.SetActive(true);
        foreach (var node in hidden)
            node.SetActive(false);
    }

    /// <summary>
    /// The close button's way out, used in all states. A failed match has to be acknowledged to the
    /// server on leaving, as its own button does, so the model's status is checked here. If
    /// TryLeave refuses, nothing is sent and the window stays.
    /// </summary>
    void Leave()
    {
        if (!TryLeave())
            return;
        if (Model.Status == Status.fail)
            Model.Accept();
        Close();
    }

    void OnClickSuccessBtn()
    {
        if (TryLeave())
            Close();
    }

    /// <summary>
    /// This button shows only in the failed state, so it accepts without looking at the model's
    /// status.
    /// </summary>
    void OnClickFailBtn()
    {
        if (!TryLeave())
            return;
        Model.Accept();
        Close();
    }

    void OnClickHelpBtn()
    {
        ViewFactory.Instance.PopupWindow<TicketMatchHelpWindow>();
        Model.ReportButton(windowName + "help");
    }

    void OnClickPlayBtn()
    {
        if (!TryLeave())
            return;
        // The play button advances the queue itself.
        hasPassedTurn = true;
        Close();
        // Comes after Close, so this window is on its way out before the level starts. Without a
        // scene or its home view the call is skipped.
        HallFacade.Instance.InstanceScene?.HallHomeView?.OnClickPlayLevel();
        Model.ReportButton("passlevel");
    }
}
