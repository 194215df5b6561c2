namespace Cubby.Events;

/// <summary>The base of the ticket match's windows that redraw with the model. The back key presses their close button.</summary>
abstract class TicketWindow : BaseWindow
{
    protected TicketWindow() => CanCloseBySys = false;

    protected static TicketMatchModel Model => TicketMatchModel.Instance;

    public override void OnClickReturnBtn() => OnClickCloseBtn();

    protected static string Number(int number) => TicketMatchModel.FormatNumber(number);

    /// <summary>A number of tickets behind their icon; the number's node is named.</summary>
    protected static Node Tickets(float size, string name, out Label count) =>
        Kit.Row(
            size / 5,
            Kit.Picture("matches/ticket", size * 1.5f, size * 1.5f),
            Kit.Label(Styles.Strong.Sized(size)).Named(name).Bind(out count)
        );

    /// <summary>The player's own tickets, in "curTicketsText", with the way to the exchange.</summary>
    protected static Node Wallet(out Label count, Action exchange) =>
        Kit.Card(Kit.ContentWidth, 100)
            .With(
                Tickets(36, "curTicketsText", out count).Docked(Anchor.Left, 24, 3),
                Kit.Button("ticket_exchange", ButtonColour.Orange, exchange, 220, 72).Docked(Anchor.Right, -16, 1)
            );

    protected static Node Figure(string word, string name, out Label figure) =>
        Kit.Column(
            0,
            Kit.Text(word, Styles.Note with { Wrap = false }, 170, 34),
            Kit.Label(Styles.Strong, 170, 46).Named(name).Bind(out figure)
        );

    protected static void OpenExchange(string from)
    {
        ViewFactory.Instance.PopupWindow<TicketMatchExchangeWindow>();
        Model.Report(BiEventHall.BI_TICKET_MATCH_CLICK_EXCHANGE, from);
    }

    protected abstract void UpdateUI();

    protected abstract void OnClickCloseBtn();

    protected override void OnShow(object?[] args)
    {
        Listen(VkConst.Event.NOTICE_TICKET_MATCH_UPDATE_UI, UpdateUI);
        UpdateUI();
    }
}
