/*
 * Shows the withdrawal records that RedPaperConfigModel holds, one card for each. OnShow hands the
 * stored records to the list and sends no request itself; the model fetches them on its own
 * notices. Each card is a RedPaperHwListItem, which builds its parts once in OnAttach and fills
 * them from its record in ScrollCell.
 */
namespace Cubby.Shop;

/// <summary>Lists the player's withdrawals.</summary>
sealed class RedPaperHwListWindow : BaseWindow
{
    public RedPaperHwListWindow() => ViewName = "Redbaghw_list";

    RecyclingList list = null!;
    Node empty = null!;

    protected override Node Layout() =>
        Kit.Dialog(
            "RB_records",
            Close,
            Kit.List(Kit.ContentWidth, 480, () => Kit.Card(Kit.ContentWidth, 108).With(new RedPaperHwListItem()))
                .Bind(out list)
                .With(Kit.Body("RB_no_records").Bind(out empty))
        );

    protected override void OnShow(object?[] args)
    {
        // Read once per showing: a reply that reaches the model while the window is open appears
        // the next time it is shown.
        var records = RedPaperConfigModel.Instance.WithdrawRecordList.GetList();
        list.Setup(records);
        empty.SetActive(records.Count == 0);
    }
}

/// <summary>One withdrawal: where it goes, when it was asked for, and its amount once it has been paid.</summary>
sealed class RedPaperHwListItem : ListCell
{
    const float TextWidth = 310;
    /// <summary>
    /// Also places the text column, which starts at 22 + 56 + 10 = 88 from the left, so a larger
    /// logo pushes the text along.
    /// </summary>
    const float LogoSize = 56;

    Label emailText = null!;
    Label dateText = null!;
    Label desText = null!;
    /// <summary>
    /// Both logos are docked at the same spot, so they have to be switched as a pair. OnAttach
    /// starts with this one visible.
    /// </summary>
    Node ppLogo = null!;
    Node amLogo = null!;

    protected override void OnAttach() =>
        Node.With(
            Kit.Picture("matches/payout:blue", LogoSize).Named("ppLogo").Docked(Anchor.Left, 16, 3).Bind(out ppLogo),
            Kit.Picture("matches/payout:orange", LogoSize)
                .Named("amLogo")
                .Docked(Anchor.Left, 16, 3)
                .Hidden()
                .Bind(out amLogo),
            Kit.Column(
                    2,
                    Kit.PlayerText(Styles.Strong.Sized(24).Left(), TextWidth, 36)
                        .Named("_emailText")
                        .Bind(out emailText),
                    Kit.PlayerText(Styles.Note.Left(), TextWidth, 32).Named("_dateText").Bind(out dateText)
                )
                .Docked(Anchor.Left, 22 + LogoSize + 10, 3),
            Kit.PlayerText(Styles.Heading.Sized(26), 120, 44)
                .Named("_desText")
                .Docked(Anchor.Right, -14, 3)
                .Bind(out desText)
        );

    /// <summary>
    /// The record comes from Row, so the index is not needed here.
    /// </summary>
    protected override void ScrollCell(int index)
    {
        var record = Row<Json>();
        dateText.Text = $"{record.GetString("date")} {record.GetString("time")}";
        // A paid record shows its amount as the reply wrote it, without passing through Short; an
        // unpaid one shows a word instead.
        desText.Text = record.GetBool("status") ? $"{record["qqq"]}" : Word.GetWord("RBC_ing");
        // A record of another kind leaves the address and the logos as they are.
        var platform = record.GetString("account_type");
        if (platform is not (RedPaperAmountWindow.PayPal or RedPaperAmountWindow.Amazon))
            return;
        // Only the two known account types get this far, so not PayPal means Amazon, and one flag
        // picks the wording and both logos.
        var isPayPal = platform == RedPaperAmountWindow.PayPal;
        emailText.Text = Word.Format(isPayPal ? "RBC_opt1" : "RBC_opt2", record.GetString("email"));
        ppLogo.SetActive(isPayPal);
        amLogo.SetActive(!isPayPal);
    }
}
