namespace Cubby.Boards;

/// <summary>A cell's share of the board's well and frame: up to nine pieces, on its middle, its sides and its corners.</summary>
sealed class SlotBorder : Component
{
    const int PiecesInRow = 3;
    const float PieceSize = 0.5f;

    // Pieces overlap by a hair, or the background would show between them.
    const float Overlap = 0.02f;

    public void SetBorder(BorderStruct borderStruct)
    {
        Node.DestroyChildren();
        foreach (var (place, sprite) in borderStruct.Borders.Index())
        {
            if (sprite < 0)
                continue;
            var offset = new Vector2(place % PiecesInRow - 1, 1 - place / PiecesInRow) * PieceSize;
            var piece = new Image { Picture = ResourceManager.GetBorderSprite(sprite), Fit = ImageFit.Stretch };
            Node.Add(new Node("border" + place).At(offset).Sized(PieceSize + Overlap, PieceSize + Overlap).With(piece));
        }
    }
}
