using Status = Cubby.Frame.VkConst.TicketInfoStatus;

namespace Cubby.Events;

/// <summary>The ticket match: its pool, the player's progress and tickets. Its parameter, if any, is the status to show first.</summary>
sealed class TicketMatchWindow : TicketWindow
{
    const int CompleteEvent = 204681162;
    const int FailEvent = 204681163;

    Label curTicketsText = null!;
    Label poolTicketsText = null!;
    Label joinCountText = null!;
    Label completeCountText = null!;
    Label rewardText = null!;
    Label stateText = null!;
    ProgressBar levels = null!;
    CountDownTimer countDown = null!;
    Node matchNode = null!;
    Node playBtn = null!;
    Node okBtn = null!;
    string windowName = "";
    int shownStatus;
    bool hasPassedTurn;

    protected override Node Layout() =>
        Kit.Dialog(
            "ticket_title",
            OnClickCloseBtn,
            Wallet(out curTicketsText, () => OpenExchange(windowName)),
            Kit.Well(
                Kit.Heading("ticket_pool", 400),
                Tickets(60, out poolTicketsText),
                Kit.RoundButton("info", ButtonColour.Blue, OnClickHelpBtn, 56).At(Anchor.TopRight, -40, -40).Floating()
            ),
            Kit.Column(
                    16,
                    Kit.Row(
                        10,
                        Figure("ticket_joined", out joinCountText),
                        Figure("ticket_completed", out completeCountText),
                        Figure("ticket_share", out rewardText)
                    ),
                    Kit.ProgressBar().Bind(out levels)
                )
                .Bind(out matchNode),
            Kit.Label(Styles.Body, Kit.ContentWidth).Bind(out stateText),
            Kit.Countdown(finishWord: "Finished").Named("time").Bind(out countDown),
            Kit.Button("play", ButtonColour.Green, OnClickPlayBtn).Bind(out playBtn),
            Kit.Button("ok", ButtonColour.Green, Leave).Bind(out okBtn)
        );

    protected override void OnShow(object?[] args)
    {
        base.OnShow(args);
        if (args is not [int status, ..])
            return;
        SetNodeStatus(status);
        if (status == Status.Pass)
            Model.Report(CompleteEvent);
        else if (status == Status.Fail)
            Model.Report(FailEvent, Model.HasPassLevel);
        else if (windowName != "")
            Model.ReportShown(status <= Status.Rank ? "passlevel" : windowName);
    }

    protected override void UpdateUI()
    {
        (curTicketsText.Text, poolTicketsText.Text, rewardText.Text) = (
            Number(Model.CurrentTickets),
            Number(Model.PoolTickets),
            Number(Model.RewardTickets)
        );
        (joinCountText.Text, completeCountText.Text) = (Number(Model.JoinCount), Number(Model.CompleteCount));
        levels.Show(Model.HasPassLevel, Model.TargetLevel);
        levels.Text = Word.Format("Ticket_pl", Model.HasPassLevel, Model.TargetLevel);
        SetNodeStatus(Model.Status);
    }

    protected override void OnClickCloseBtn()
    {
        Model.ReportButton(windowName + "close");
        Leave();
    }

    protected override void OnClose()
    {
        RemoveAllLister();
        if (!hasPassedTurn)
            HallFacade.Instance.DoNextTask();
    }

    void SetNodeStatus(int status)
    {
        (string Name, string Word)? state = status switch
        {
            Status.NoJoin or Status.Rank => ("continue", "Ticket_stn1"),
            Status.Pass => ("success", "ticket_passed"),
            Status.HaveMatchAfter => ("nexttime", "ticket_next"),
            Status.NoMatchAfter => ("ready", "ticket_none"),
            Status.Fail => ("fail", "ticket_failed"),
            _ => null,
        };
        if (state is not var (name, word))
            return;
        (shownStatus, windowName, stateText.Text) = (status, name, Word.Format(word, Model.TargetLevel));
        matchNode.SetActive(status is not (Status.HaveMatchAfter or Status.NoMatchAfter));
        countDown.Node.Parent?.SetActive(status != Status.NoMatchAfter);
        countDown.RunTo(status == Status.HaveMatchAfter ? Model.BeginTime : Model.EndTime);
        playBtn.SetActive(status <= Status.Rank);
        okBtn.SetActive(status > Status.Rank);
    }

    void Leave()
    {
        if (!TryLeave())
            return;
        if (shownStatus == Status.Fail)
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
        HallFacade.Instance.InstanceScene?.HallHomeView?.OnClickPlayLevel();
        Model.ReportButton("passlevel");
    }
}
