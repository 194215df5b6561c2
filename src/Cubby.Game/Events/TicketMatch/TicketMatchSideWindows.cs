/*
 * Holds the smaller windows around the ticket match: the last question before an exchange, the
 * list of past exchanges, a passing notice and the rules. TicketMatchExchangeWindow opens the
 * first three and passes their parameters by position. Only the confirm window changes anything on
 * the server; the list draws a reply that has already been fetched, one TicketMatchListItem to a
 * row.
 */
namespace Cubby.Events;

/// <summary>Asks before tickets are given up. Its parameters are the amount, the address and the tickets.</summary>
sealed class TicketMatchConfirmWindow : BaseWindow
{
    public TicketMatchConfirmWindow() => ViewName = "ticket_cash_confirm";

    Label wordText = null!;
    string email = "";
    int ticketCount;
    /// <summary>
    /// True from the request until its answer or the loss of the link, so repeated presses send one
    /// exchange.
    /// </summary>
    bool isAsking;

    static TicketMatchModel Model => TicketMatchModel.Instance;

    protected override Node Layout() =>
        Kit.Dialog(
            "ticket_exchange",
            OnClickCloseBtn,
            Kit.Picture("matches/payout", 140),
            Kit.PlayerText(Styles.Body, Kit.ContentWidth).Named("wordText").Bind(out wordText),
            Kit.Note("ticket_records_only"),
            Kit.Button("ticket_confirm", ButtonColour.Green, OnClickConfirmBtn)
        );

    protected override void OnCreate()
    {
        base.OnCreate();
        // An answer may never come once the link is lost. Without these two resets the confirm
        // button would stay dead.
        Listen(TCPEventType.TCP_CLOSE, () => isAsking = false);
        Listen(TCPEventType.TCP_ERROR, () => isAsking = false);
    }

    /// <summary>
    /// Parameter 0 is the amount, which is only shown. The address and the ticket count are kept,
    /// since the request sends them.
    /// </summary>
    protected override void OnShow(object?[] args)
    {
        (email, ticketCount) = (args.Required<string>(1), args.Required<int>(2));
        wordText.Text = Word.Format("Ticket_stn7", args.Required<string>(0), email);
        Model.ReportShown("cashout");
    }

    void OnClickConfirmBtn()
    {
        if (!TCP.IsConnectedOrReload())
        {
            HallTipWindow.ShowWord("Team_nocnt_stn_big");
            return;
        }
        // This must stand before the request: a second press while the first is open would
        // otherwise ask for another exchange.
        if (isAsking)
            return;
        isAsking = true;
        NetworkManager.Instance.Request(
            "match_ticket_exchange",
            new() { ["ticket_num"] = ticketCount, ["email"] = email },
            OnAnswer
        );
        Model.Report(BiEventHall.BI_TICKET_MATCH_CLICK_CONFIRM, ticketCount);
    }

    void OnAnswer(Json reply)
    {
        isAsking = false;
        // Asked before the check below, so the ticket count is refreshed even if the player has
        // closed the window meanwhile, and after a refusal too.
        Model.RequestMatchData();
        if (IsDestroyed)
            return;
        // A refusal leaves the window open, and since isAsking is already false the player can
        // press again.
        if (reply.IsOk())
            Close();
        else
            HallTipWindow.ShowWord("match_unavailable");
    }

    void OnClickCloseBtn()
    {
        Close();
        Model.ReportButton("cashout_close");
    }
}

/// <summary>The player's past exchanges. Its parameter is the server's reply.</summary>
sealed class TicketMatchListWindow : BaseWindow
{
    public TicketMatchListWindow() => ViewName = "ticket_list";

    RecyclingList list = null!;
    Node empty = null!;

    protected override Node Layout() =>
        Kit.Dialog(
            "ticket_records",
            onClose: Close,
            Kit.List(Kit.ContentWidth, 520, () => Kit.Card(Kit.ContentWidth, 110).With(new TicketMatchListItem()))
                .Bind(out list)
                .With(Kit.Body("ticket_no_records").Bind(out empty)),
            Kit.Note("ticket_records_only")
        );

    protected override void OnShow(object?[] args)
    {
        list.Setup(args.At<Json>(0).GetList("list"));
        // Read after Setup, which gives the list its rows; with none, the "no records" text shows.
        empty.SetActive(list.TotalCount == 0);
    }
}

/// <summary>One past exchange.</summary>
sealed class TicketMatchListItem : ListCell
{
    Label dateText = null!;
    Label emailText = null!;
    Label qqqText = null!;
    Label desText = null!;

    protected override void OnAttach() =>
        Node.With(
            Kit.Picture("matches/payout", 70, 70).Named("ppLogo").At(-220, 3),
            Kit.Label(Styles.Strong.Sized(26).Left(), 270, 38).At(-38, 22).Named("dateText").Bind(out dateText),
            Kit.PlayerText(Styles.Note.Left() with { Wrap = false }, 270, 34)
                .At(-38, -16)
                .Named("emailText")
                .Bind(out emailText),
            Kit.Label(Styles.Number.Sized(30), 150, 44).Named("qqqText").At(182, 3).Hidden().Bind(out qqqText),
            Kit.Label(Styles.Heading.Sized(28), 150, 44).Named("desText").At(182, 3).Bind(out desText)
        );

    // A paid exchange shows its amount; the others say how far they are. A status of no known kind changes neither.
    protected override void ScrollCell(int index)
    {
        var record = Row<Json>();
        dateText.Text = $"{record.GetString("date")} {record.GetString("time")}";
        emailText.Text = Word.Format("RBC_opt1", record.GetString("email"));
        // Null stands for "no progress text" and covers both the paid status 1 and the unknown
        // ones, which the branches below tell apart.
        var status = record.GetInt("status") switch
        {
            0 => Word.GetWord("RBC_ing"),
            2 => Word.GetWord("Ticket_btn5"),
            _ => null,
        };
        if (record.GetInt("status") == 1)
            qqqText.Text = record.GetString("money");
        else if (status is not null)
            desText.Text = status;
        else
            return;
        // The two labels share one place, so one must be hidden whenever the other shows. Status 1
        // leaves the text null and shows the amount; status 2 has a text and shows that instead.
        // Both are set each time, as a cell may have shown another kind of record before.
        qqqText.Node.SetActive(status is null);
        desText.Node.SetActive(status is not null);
    }
}

/// <summary>A short notice that goes away by itself. Its parameter is the text.</summary>
sealed class TicketMatchTipWindow : BaseWindow
{
    const float StaySeconds = 3;

    Label tip = null!;
    Timer? timer;

    protected override Node Layout() =>
        Kit.Bubble(580, tailX: null, Kit.Label(Styles.Body, 520).Bind(out tip)).Named("ticket_tip").OnTap(Close);

    protected override void OnShow(object?[] args)
    {
        tip.Text = args.At<string>(0) ?? "";
        Log.Info("show ticket match tip" + tip.Text);
        // If the window is shown again while it is still up, the earlier timer would close it too
        // soon. Cancelling it gives the new text its full 3 seconds.
        timer?.Cancel();
        timer = After(StaySeconds, Close);
    }
}

/// <summary>The ticket match's rules.</summary>
sealed class TicketMatchHelpWindow : BaseWindow
{
    /// <summary>
    /// The rules are a fixed text with the game's name put in, so the window needs no parameters.
    /// </summary>
    public TicketMatchHelpWindow()
    {
        ViewName = "ticket_help";
    }

    protected override Node Layout() =>
        Kit.Dialog(
            "rules_title",
            onClose: Close,
            Kit.Picture("matches/ticket", 170),
            Kit.Label(
                Styles.Body.Sized(28),
                Kit.ContentWidth,
                text: Word.Format("Ticket_help2", Word.GetWord("Game_Name"), Word.GetWord("Game_Name"))
            ),
            Kit.Button("ok", ButtonColour.Green, Close)
        );
}
