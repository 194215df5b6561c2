namespace Cubby.Events;

/// <summary>The jigsaw's frame with its nine slots, for the picture of the running chapter.</summary>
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

    /// <summary>A piece of the running chapter's picture.</summary>
    public static Node Piece(int slot) => Kit.Picture(PieceOf(slot, JigsawModel.Instance.Picture), PieceSide);

    /// <summary>The running chapter's finished picture in a frame.</summary>
    public static Node Framed(float side) =>
        Kit.Panel(side + Frame, side + Frame + 8)
            .With(Whole(JigsawModel.Instance.Picture, side).Named("picture").At(0, 4));

    /// <summary>The image of a slot, shown once its piece is placed.</summary>
    public Node SlotOf(int slot) => pieces[slot];

    public void Show(JigsawModel jigsaw)
    {
        foreach (var (slot, piece) in pieces.Index())
        {
            piece.Require<Image>().Picture = Pictures.Get(PieceOf(slot, jigsaw.Picture));
            piece.SetActive(jigsaw.IsPlaced(slot));
        }
        whole.Require<Image>().Picture = PictureOf(jigsaw.Picture);
        whole.SetActive(jigsaw.IsComplete);
    }

    // The pieces of each picture are variants of one source, tagged with the picture's own name.
    static string PieceOf(int slot, string picture) =>
        $"events/jigsaw_piece:{slot}:{picture[(picture.LastIndexOf('/') + 1)..]}";

    static Node Whole(string picture, float side)
    {
        var node = Kit.Picture(WholePicture, side, side);
        node.Require<Image>().Picture = PictureOf(picture);
        return node;
    }

    // A picture that the album names may be missing from an older build: the first picture stands in for it.
    static Picture PictureOf(string picture) => ResourceManager.LoadSprite(picture) ?? Pictures.Get(WholePicture);

    protected override Node Layout() =>
        Kit.Panel(Side + Frame, Side + Frame + 8)
            .With(
                Kit.Picture("events/jigsaw_tray", Side)
                    .At(0, 4)
                    .With(new Node("Puzzles").Stretched().With(pieces))
                    .With(Kit.Picture(WholePicture, Side, Side).Named("finishPuzzleImage").Bind(out whole))
            );

    static Node PlacedPiece(int slot) => Piece(slot).At((slot % Columns - 1) * Cell, (1 - slot / Columns) * Cell);
}
