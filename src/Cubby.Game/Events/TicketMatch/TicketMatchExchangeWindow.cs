/*
 * Offers the first step of the exchange held in TicketMatchModel and collects the address it
 * needs. UpdateUI fills the window from the model and lets HasEnough choose between the address
 * field with a green button and a grey button alone. A press on either button ends in
 * OnClickExchangeBtn, which passes amount, address and price to TicketMatchConfirmWindow, where
 * the request is made, or names the obstacle in a TicketMatchTipWindow. The step itself is drawn
 * by TicketMatchExchangeCell, which compares price and tickets on its own.
 */
using System.Text.RegularExpressions;

namespace Cubby.Events;

/// <summary>Takes the address for an exchange of tickets. Only the table's first step is on offer.</summary>
sealed partial class TicketMatchExchangeWindow : TicketWindow
{
    public TicketMatchExchangeWindow() => ViewName = "ticket_cash";

    const int LongestAddress = 80;
    const int ButtonWidth = 460;

    TicketMatchExchangeCell step = null!;
    TextField input = null!;
    Label curTicketsText = null!;
    Label btnText = null!;
    Label grayText = null!;
    Node exchangeBtn = null!;
    Node btnGrayNode = null!;
    Node emailNode = null!;

    /// <summary>
    /// Null while the model has no exchange_config; UpdateUI then hides the step and the buttons.
    /// </summary>
    static Json? Offer => Model.ExchangeConfig?[0];
    /// <summary>
    /// A count equal to the price is enough: at a price of 500, 500 tickets pass and 499 don't.
    /// Without an offer this is false, so the address field stays hidden too.
    /// </summary>
    static bool HasEnough => Offer is { } offer && Model.CurrentTickets >= offer.GetInt("ticket_num");

    public static bool CheckIsEmail(string text) => Address().IsMatch(text);

    protected override Node Layout() =>
        Kit.Dialog(
            "ticket_exchange",
            OnClickCloseBtn,
            Tickets(44, "curTicketsText", out curTicketsText),
            Kit.View(out step),
            EmailNode(),
            Kit.Note("ticket_records_only"),
            ExchangeButtons(),
            Kit.Button("ticket_records", ButtonColour.Blue, OnClickRecordBtn, 320, 80)
        );

    // The address is typed into "input", in a group that goes while the tickets fall short.
    Node EmailNode()
    {
        var field = Kit.Field("ticket_email", LongestAddress).Named("input").Bind(out input);
        return new Node("emailNode") { Size = field.Size }
            .With(field)
            .Bind(out emailNode);
    }

    // The grey button lies over the green one while the tickets fall short, and says so when it is pressed.
    Node ExchangeButtons()
    {
        var exchange = Kit.Button("Ticket_btn6", ButtonColour.Green, OnClickExchangeBtn, ButtonWidth)
            .Named("exchange")
            .Bind(out btnText);
        // It shares the green button's width and handler, so it covers that button fully and a
        // press on it still reaches the check for tickets.
        btnGrayNode = Kit.Button("Ticket_btn6", ButtonColour.Grey, OnClickExchangeBtn, ButtonWidth)
            .Named("btnGrayNode")
            .Bind(out grayText);
        exchangeBtn = new Node("exchangeButtons").With(exchange, btnGrayNode);
        // The group takes the green button's size, as nothing else here gives it one.
        exchangeBtn.Size = exchange.Size;
        return exchangeBtn;
    }

    protected override void OnShow(object?[] args)
    {
        Model.ReportShown("Withdrawal");
        base.OnShow(args);
    }

    protected override void UpdateUI()
    {
        curTicketsText.Text = Number(Model.CurrentTickets);
        step.Node.SetActive(Offer is not null);
        step.Init(Offer.GetInt("ticket_num"), "$" + Offer.GetString("qqq"));
        btnText.Text = grayText.Text = Word.Format("Ticket_btn6", Offer.GetString("qqq"));
        exchangeBtn.SetActive(Offer is not null);
        btnGrayNode.SetActive(!HasEnough);
        emailNode.SetActive(HasEnough);
    }

    protected override void OnClickCloseBtn()
    {
        Close();
        Model.ReportButton("Withdrawal_close");
    }

    /// <summary>
    /// The name may hold letters, digits, "_" and "-", then further parts that each follow a dot.
    /// The domain needs at least one dot, and its last part has 2 to 5 word characters, so "com"
    /// passes and "c" doesn't. Blanks around the address are accepted, and \A and \z make the whole
    /// text count.
    /// </summary>
    [GeneratedRegex(@"\A\s*[A-Za-z0-9_-]+(\.\w+)*@(\w+\.)+\w{2,5}\s*\z")]
    private static partial Regex Address();

    void OnClickExchangeBtn()
    {
        // Tickets are checked before the address, and the tip keeps that order: Ticket_tip4 when
        // the tickets fall short, Ticket_tip2 when only the address fails.
        // TicketMatchConfirmWindow reads its three parameters by position, so their order must
        // match there.
        var (amount, isSound) = (Offer.GetString("qqq"), HasEnough && CheckIsEmail(input.Text));
        if (isSound)
            ViewFactory.Instance.PopupWindow<TicketMatchConfirmWindow>(amount, input.Text, Offer.GetInt("ticket_num"));
        else
            ViewFactory.Instance.PopupWindow<TicketMatchTipWindow>(
                Word.GetWord(HasEnough ? "Ticket_tip2" : "Ticket_tip4")
            );
        Model.Report(BiEventHall.BI_TICKET_MATCH_CLICK_WITHDRAW, amount, isSound ? "confirm" : "tip");
    }

    void OnClickRecordBtn() =>
        NetworkManager.Instance.Request(
            "match_ticket_exchange_log",
            action: reply =>
            {
                // The answer can come after the window has gone, and then neither the list nor the
                // report should follow.
                if (IsDestroyed)
                    return;
                ViewFactory.Instance.PopupWindow<TicketMatchListWindow>(reply);
                // Reports the amounts in one text, each followed by a blank: records of 5 and 10
                // give "5 10 ".
                Model.Report(
                    BiEventHall.BI_TICKET_MATCH_CLICK_WITHDRAW_BTN,
                    string.Concat(reply.GetList("list").Select(record => record.GetString("money") + " "))
                );
            }
        );
}

/// <summary>One step of the exchange: its price in tickets and what they buy.</summary>
sealed class TicketMatchExchangeCell : ViewComponent
{
    Label ticketText = null!;
    Label qqqText = null!;
    Node toggleMarks = null!;
    /// <summary>
    /// Settled by Init from the tickets held at that moment. A tap relies on it until Init runs
    /// again.
    /// </summary>
    bool canClick;

    /// <summary>A step that the player's tickets don't reach wears its lock.</summary>
    public void Init(int ticket, string qqq)
    {
        (ticketText.Text, qqqText.Text, canClick) = (
            TicketMatchModel.FormatNumber(ticket),
            qqq,
            TicketMatchModel.Instance.CurrentTickets >= ticket
        );
        toggleMarks.SetActive(!canClick);
    }

    protected override Node Layout() =>
        Kit.Well(Kit.ContentWidth, 190)
            .Named("step")
            .With(
                Kit.Picture("matches/ticket", 110, 110).At(-150, 26),
                Kit.Label(Styles.Strong, 200, 46).At(-150, -56).Named("selectTicketsTex").Bind(out ticketText),
                Kit.Picture("kit/right", 50),
                Kit.Picture("matches/payout", 100, 100).At(150, 26),
                Kit.Label(Styles.Strong, 200, 46).At(150, -56).Named("selectQqqText").Bind(out qqqText),
                Kit.Picture("kit/lock", 56).At(Kit.ContentWidth / 2 - 44, 56).Named("toggleMarks").Bind(out toggleMarks)
            )
            .OnTap(OnClickSelectBtn);

    void OnClickSelectBtn()
    {
        if (canClick)
            toggleMarks.SetActive(false);
        else
            ViewFactory.Instance.PopupWindow<TicketMatchTipWindow>(Word.GetWord("ticket_not_enough"));
    }
}
