/*
 * Lays out one row of the inbox's list, and fills it again each time the list gives the cell a
 * row.
 */
namespace Cubby.Lobby;

/// <summary>One life of the inbox, with the button that takes it.</summary>
sealed class HallLivesCell(Action<HallLivesCell> take) : ListCell
{
    Label helpName = null!;
    Label message = null!;

    public Node HeartTrans { get; } = Kit.Picture("props/heart", 72).Named("_heartTrans").At(-204, 2);

    public static Node Create(Action<HallLivesCell> take) => Kit.Card(510, 108).With(new HallLivesCell(take));

    /// <summary>
    /// The labels are bound here, so the cell must be attached before ScrollCell runs. The button
    /// passes the cell itself, which lets the handler read the index it has at the tap.
    /// </summary>
    protected override void OnAttach() =>
        Node.With(
            HeartTrans,
            Kit.PlayerText(Styles.Strong.Sized(28).Left(), 250, 38).Named("helpName").At(-32, 20).Bind(out helpName),
            Kit.Label(Styles.Note.Left(), 250, 34).Named("message").At(-32, -16).Bind(out message),
            Kit.Button("lives_take", ButtonColour.Green, () => take(this), 140, 70).At(172, 2)
        );

    protected override void ScrollCell(int index) =>
        (helpName.Text, message.Text) = (Row<InboxLife>().Title, Row<InboxLife>().Message);
}
