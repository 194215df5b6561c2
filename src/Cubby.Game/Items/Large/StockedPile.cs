namespace Cubby.Items;

/// <summary>A large item that holds pieces. Each counts for the goal as it is taken, and the item goes with the last.</summary>
abstract class StockedPile(int side = 2) : PileItem(side)
{
    /// <summary>The pictures of the pieces that are left.</summary>
    protected List<Node> Pieces { get; } = [];

    public override int GetCurrentState() => Thick;

    /// <summary>Every piece that is left counts, or the goal could not be reached any more.</summary>
    public override void Destroy()
    {
        while (Pieces.Count > 0)
            Take(0);
    }

    /// <summary>The effect of a piece's going.</summary>
    protected abstract string EffectOf(int piece);

    /// <summary>Puts in a piece, at design pixels from the middle, on its rack or else on the block.</summary>
    protected void Stock(Node piece, Vector2 place, Node? rack = null)
    {
        Pieces.Add((rack ?? ShapeNode).Add(piece.At(place / Screen.PixelsPerUnit)));
        Thick = Pieces.Count;
    }

    /// <summary>Loses a piece to a hit.</summary>
    protected void Give(int piece, string? sound)
    {
        if (sound is not null)
            ShapeMusicManager.PlayEffect(sound);
        Take(piece);
        if (!IsGone)
            PlayUseAni();
    }

    /// <summary>How it stirs at a hit that leaves it standing.</summary>
    protected virtual void PlayUseAni() => ShapeNode.Recoil();

    /// <summary>The layer that the effect of a piece's going is drawn on; null for the board's.</summary>
    protected virtual Layer? PieceLayer => null;

    protected virtual void Take(int piece)
    {
        var bits = SpawnEffect(EffectOf(piece))?.At(Pieces[piece].WorldPosition);
        if (PieceLayer is { } layer)
            bits?.OnLayer(layer);
        Pieces[piece].SetActive(false);
        Pieces.RemoveAt(piece);
        Thick = Pieces.Count;
        Collect(needAnim: false);
        if (Thick == 0)
            Remove();
    }
}
