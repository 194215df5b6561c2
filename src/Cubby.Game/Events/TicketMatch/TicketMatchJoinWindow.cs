/*
 * Announces the pool and the target level, then hands over to TicketMatchWindow: both buttons end
 * in Close, and OnClose opens the next window.
 */
namespace Cubby.Events;

/// <summary>Tells the player that a win has joined them to the ticket match. Every way out leads to its main window.</summary>
sealed class TicketMatchJoinWindow : TicketWindow
{
    public TicketMatchJoinWindow() => ViewName = "ticket_enter";

    Label wordText = null!;

    protected override Node Layout() =>
        Kit.Dialog(
            "ticket_title",
            OnClickCloseBtn,
            Kit.Well(Kit.ContentWidth, 280).With(Kit.Rays(280), Kit.Picture("matches/ticket", 230).Bobbing()),
            Kit.Label(Styles.Body, Kit.ContentWidth).Named("wordText").Bind(out wordText),
            Kit.Button("continue", ButtonColour.Green, OnClickConfirmBtn)
        );

    protected override void OnShow(object?[] args)
    {
        base.OnShow(args);
        Model.ReportShown("Withdrawal");
    }

    protected override void UpdateUI() =>
        wordText.Text = Word.Format("Ticket_stn3", Number(Model.PoolTickets), Model.TargetLevel);

    protected override void OnClickCloseBtn()
    {
        Close();
        Model.ReportButton("confirm_close");
    }

    /// <summary>
    /// Opening the main window here, and not in the button handlers, covers both ways out. It gets
    /// no status, so it shows the model's own, and the request made first brings that up to date.
    /// The lobby's queue isn't advanced here, since the main window does so when it closes.
    /// </summary>
    protected override void OnClose()
    {
        Model.RequestMatchData();
        ViewFactory.Instance.PopupWindow<TicketMatchWindow>();
    }

    void OnClickConfirmBtn()
    {
        Model.Report(BiEventHall.BI_JOIN_TICKET_MATCH_SUCCESS);
        Close();
    }
}
