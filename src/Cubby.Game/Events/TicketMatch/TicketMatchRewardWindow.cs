/*
 * Shows the share of a won match and claims it from the server. The claim and close buttons both
 * go through ReceiveReward, whose answer arrives in OnAnswer. An accepted claim plays the
 * collecting animation, which closes the window at its end; a refusal or a missing link closes it
 * with a notice. Closing then lets the lobby's queue go on.
 */
namespace Cubby.Events;

/// <summary>Hands over the player's share of a completed ticket match. Closing it claims too.</summary>
sealed class TicketMatchRewardWindow : TicketWindow
{
    public TicketMatchRewardWindow() => ViewName = "ticket_reward";

    const float FlySeconds = 0.8f;

    Label curTicketsText = null!;
    Label rewardText = null!;
    Label joinCount = null!;
    Label completeCount = null!;
    Node collectNode = null!;
    Node endPos = null!;
    /// <summary>
    /// Set from the server's answer, not from the press. Once true, it stops further claims and
    /// keeps UpdateUI from replacing the share on display.
    /// </summary>
    bool isClaimed;

    protected override Node Layout() =>
        Kit.Dialog(
            "ticket_won_title",
            OnClickCloseBtn,
            OwnTickets(),
            Kit.Well(Kit.ContentWidth, 300)
                .With(
                    Kit.Rays(300),
                    Kit.Label(Styles.Cheer.Sized(64), 400, 90).At(0, -96).Named("rewardText").Bind(out rewardText),
                    Kit.Picture("matches/ticket", 190).At(0, 40).Named("collectNode").Bind(out collectNode)
                ),
            Kit.Row(
                40,
                Figure("ticket_joined", "joinCount", out joinCount),
                Figure("ticket_completed", "completeCount", out completeCount)
            ),
            Kit.Button("claim", ButtonColour.Green, OnClickClaimBtn)
        );

    // The share flies onto the player's own count.
    Node OwnTickets()
    {
        var wallet = Wallet(out curTicketsText, () => OpenExchange("receive"));
        // A child of the count's label, so its world position gives the flight its target wherever
        // the layout puts the label.
        endPos = curTicketsText.Node.Add(new Node("endPos"));
        return wallet;
    }

    protected override void OnShow(object?[] args)
    {
        base.OnShow(args);
        GameSetting.PlayEffect("ui_reach_money");
        Model.Report(BiEventHall.BI_TICKET_MATCH_REWARD, Model.RewardTickets);
    }

    protected override void UpdateUI()
    {
        curTicketsText.Text = Number(Model.CurrentTickets);
        // After the claim the model speaks of the next match.
        if (!isClaimed)
            (rewardText.Text, joinCount.Text, completeCount.Text) = (
                Number(Model.RewardTickets),
                Number(Model.JoinCount),
                Number(Model.CompleteCount)
            );
    }

    /// <summary>
    /// It doesn't call Close itself: the window goes after the animation or through GiveUp.
    /// </summary>
    protected override void OnClickCloseBtn()
    {
        ReceiveReward();
        Model.ReportButton("receive_close");
    }

    protected override void OnClose() => HallFacade.Instance.DoNextTask();

    void OnClickClaimBtn()
    {
        ReceiveReward();
        Model.Report(BiEventHall.BI_TICKET_MATCH_REWARD_CLAIM, Model.RewardTickets);
    }

    void ReceiveReward()
    {
        // Presses during the collecting animation end here, so the share isn't asked for twice.
        if (isClaimed)
            return;
        if (!TCP.IsConnectedOrReload())
        {
            GiveUp("Team_nocnt_stn_big");
        }
        // Each press asks again, since the answer to an earlier one may have been lost on a link that stayed up.
        else
            Model.Accept(OnAnswer);
    }

    void OnAnswer(Json reply)
    {
        isClaimed = reply.IsOk();
        // After a successful claim in an open window the refresh waits for the animation, which
        // still needs the old figures. In the other cases nothing will play, so the model is
        // refreshed at once.
        if (IsDestroyed || !isClaimed)
            Model.RequestMatchData();
        if (IsDestroyed)
            return;
        if (!isClaimed)
        {
            GiveUp("match_unavailable");
            return;
        }
        PlayCollectAni();
        Model.Report(BiEventHall.BI_TICKET_MATCH_REWARD_CLAIM_SUCCESS, Model.HasPassLevel, Model.RewardTickets);
    }

    void GiveUp(string word)
    {
        HallTipWindow.ShowWord(word);
        Close();
    }

    /// <summary>
    /// The picture flies and shrinks together for 0.8 seconds, then the count climbs for 1 second,
    /// and the window closes half a second later. With 1,200 tickets and a share of 300 it counts
    /// from 1,200 to 1,500. Both ends come from the model before its refresh, so asking for new
    /// data earlier could add the share twice.
    /// </summary>
    void PlayCollectAni() =>
        Tween
            .Sequence(Node)
            .Append(collectNode.MoveWorldTo(endPos.WorldPosition, FlySeconds).SetEase(Ease.InBack))
            .Join(collectNode.ScaleTo(0.3f, FlySeconds))
            .AppendCallback(() => collectNode.SetActive(false))
            .Append(
                curTicketsText
                    .CountTo(Model.CurrentTickets, Model.CurrentTickets + Model.RewardTickets, 1)
                    .SetEase(Ease.Linear)
            )
            .AppendCallback(Model.RequestMatchData)
            .AppendInterval(0.5f)
            .OnComplete(Close);
}
