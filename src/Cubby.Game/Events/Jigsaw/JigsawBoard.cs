namespace Cubby.Events;

/// <summary>The jigsaw's frame with its nine slots.</summary>
sealed class JigsawBoard : ViewComponent
{
    public const string WholePicture = "images/ui/jigsaw/jigsaw_pic";

    const int Columns = 3;
    const float Side = 462;
    const float Cell = Side / Columns;
    const float Frame = 44;

    // A piece's picture has room round its cell for the knobs.
    const float PieceSide = Cell * 1.6f;

    readonly Node[] pieces = [.. Enumerable.Range(0, JigsawModel.PUZZLEMAXCOUNT).Select(PlacedPiece)];
    Node whole = null!;

    public static Node Piece(int slot) => Kit.Picture($"events/jigsaw_piece:{slot}", PieceSide);

    /// <summary>The finished picture in a frame.</summary>
    public static Node Framed(float side) =>
        Kit.Panel(side + Frame, side + Frame + 8).With(Kit.Picture(WholePicture, side, side).Named("picture").At(0, 4));

    public Vector2 PlaceOf(int slot) => pieces[slot].WorldPosition;

    public void Show(JigsawModel jigsaw)
    {
        foreach (var (slot, piece) in pieces.Index())
            piece.SetActive(jigsaw.IsPlaced(slot));
        whole.SetActive(jigsaw.IsComplete);
    }

    protected override Node Layout() =>
        Kit.Panel(Side + Frame, Side + Frame + 8)
            .With(
                Kit.Picture("events/jigsaw_tray", Side)
                    .At(0, 4)
                    .With(pieces)
                    .With(Kit.Picture(WholePicture, Side, Side).Bind(out whole))
            );

    static Node PlacedPiece(int slot) => Piece(slot).At((slot % Columns - 1) * Cell, (1 - slot / Columns) * Cell);
}
