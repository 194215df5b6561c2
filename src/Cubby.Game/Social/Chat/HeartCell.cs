/*
 * Draws a request for lives as a card with the author and a row of hearts, lit up to the number of
 * lives given. HeartCell builds and fills what both kinds share, and OtherHeartCell adds two
 * buttons in one place, of which Fill shows one. Layout must come before Fill, which writes to the
 * nodes it made. A tap on the green button goes to the chat view's SendLife, and the cell changes
 * only when it is filled again.
 */
namespace Cubby.Social;

/// <summary>A request for lives, with a heart for each of the five that it can get.</summary>
abstract class HeartCell(bool isOwn) : ChatCellBase
{
    /// <summary>
    /// HandleHelp also compares against this number to decide when a request is full and its row
    /// collapses.
    /// </summary>
    public const int LivesInRequest = 5;

    const float Height = 150;
    const float TextLeft = 118;
    const float TextWidth = 300;
    const float DarkHeart = 0.3f;

    Node[] heart = [];
    Portrait portrait = null!;
    Label nameLabel = null!;

    protected override Node Layout()
    {
        heart =
        [
            .. Enumerable
                .Range(0, LivesInRequest)
                .Select(index => Kit.Picture("props/heart", 50, 50).Named($"heart[{index}]")),
        ];
        return Kit.Card(SocialViews.PageWidth, Height, isOwn ? "mint" : "paper")
            .With(
                Head(isOwn, out portrait).Docked(Anchor.Left, 18, 3),
                Kit.PlayerText(Styles.Heading.Sized(26).Left(), TextWidth, 34)
                    .Docked(Anchor.Left, TextLeft, 46)
                    .Named("nameLabel")
                    .Bind(out nameLabel),
                Kit.Text("Team_chat_asks", Styles.Note.Left(), TextWidth, 32).Docked(Anchor.Left, TextLeft, 16),
                Kit.Row(4, heart).Docked(Anchor.Left, TextLeft, -28)
            );
    }

    protected override void Fill()
    {
        nameLabel.Text = Record.ShownName;
        Record.ShowAuthorOn(portrait);
        foreach (var (index, mark) in heart.Index())
        {
            // With a HelpNum of 2, hearts 0 and 1 are lit and 2 to 4 are grey and faint. Both
            // properties are set on each pass, because a pooled cell still has the look of its
            // last record.
            mark.IsGrey = index >= Record.HelpNum;
            mark.Alpha = mark.IsGrey ? DarkHeart : 1;
        }
    }
}

/// <summary>The player's own request.</summary>
sealed class OwnHeartCell() : HeartCell(isOwn: true);

/// <summary>A team mate's request, with the button that gives it a life.</summary>
sealed class OtherHeartCell() : HeartCell(isOwn: false)
{
    Node helpBtn = null!;
    Node helpBtnGray = null!;

    protected override Node Layout() =>
        base.Layout()
            .With(
                HelpButton(ButtonColour.Green, OnClickHelpBtn).Named("helpBtn").Bind(out helpBtn),
                HelpButton(ButtonColour.Grey, OnClickHelpGrayBtn).Named("helpBtnGray").Bind(out helpBtnGray)
            );

    protected override void Fill()
    {
        base.Fill();
        helpBtn.SetActive(!Record.HasHelped);
        helpBtnGray.SetActive(Record.HasHelped);
    }

    static Node HelpButton(ButtonColour colour, Action action) =>
        Kit.Button("Team_chat_help", colour, action, 180, 84).Docked(Anchor.Right, -18, 2);

    static void OnClickHelpGrayBtn() => HallTipWindow.ShowWord("Tips_help_gray");

    /// <summary>
    /// The button's position is where the coin starts if the give succeeds. SendLife ignores a
    /// second tap while the first still waits for its reply.
    /// </summary>
    void OnClickHelpBtn() => HallTeamView.Instance?.ChatView.SendLife(Record, helpBtn.WorldPosition);
}
