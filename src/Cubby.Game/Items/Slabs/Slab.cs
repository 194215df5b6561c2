namespace Cubby.Items;

/// <summary>
/// An item of one cell that is drawn as one piece with all of its kind that it touches: each cell draws its four
/// quarters from corner pieces, chosen by which of its neighbours are of its kind.
/// </summary>
abstract class Slab : Shape
{
    /// <summary>Where a corner's piece sits, in the order top-left, top-right, bottom-right, bottom-left.</summary>
    static readonly Vector2[] CornerRest =
    [
        new(-0.25f, 0.25f),
        new(0.25f, 0.25f),
        new(0.25f, -0.25f),
        new(-0.25f, -0.25f),
    ];

    static readonly (Direction Diagonal, bool Right, bool Down)[] Corners =
    [
        (Direction.LeftUp, false, false),
        (Direction.RightUp, true, false),
        (Direction.RightDown, true, true),
        (Direction.LeftDown, false, true),
    ];

    const float InnerX = 0.5f;
    const float InnerTopY = 0.4f;
    const float InnerDownY = -0.6f;
    const float TopNudge = 0.1f;

    /// <summary>What a cell shows on its ground, above the corner pieces of all cells of its row.</summary>
    protected const int AboveCorners = 2;

    /// <summary>The cell's corner pieces: 0 top-left, 1 top-right, 2 bottom-right, 3 bottom-left.</summary>
    protected readonly Sprite[] sprites = [new(), new(), new(), new()];

    public override int MascotSkillPriority => 1;

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        (IsDock, IsHinder, CanRecycle, Score) = (true, true, false, Const.SCORE_CONFIG[Kind]);
        for (var corner = 0; corner < sprites.Length; corner++)
        {
            var node = sprites[corner].Node;
            (node.Position, node.Order) = (CornerRest[corner], 0);
            node.SetActive(true);
        }

        // The rest of the board is not built yet.
        After(0, InitWithFile);
    }

    public override void Shake() { }

    public override void Destroy() => Use(new Hit(Const.USE_TYPE.ITEM));

    protected override void Build()
    {
        for (var corner = 0; corner < sprites.Length; corner++)
            Body.Add(new Node($"corner{corner}").With(sprites[corner]));
    }

    /// <summary>Whether the cell that way holds one of its kind.</summary>
    protected abstract bool IsBeside(Direction direction);

    /// <summary>Chooses one corner's piece from the neighbours across (x) and along (y) it.</summary>
    protected abstract void SetSprite(Sprite spr, bool x, bool y, Direction direction, bool right, bool down);

    /// <summary>Composes its look from its neighbours, once: it stays when they go.</summary>
    protected virtual void InitWithFile()
    {
        bool left = IsBeside(Direction.Left),
            right = IsBeside(Direction.Right),
            top = IsBeside(Direction.Top);
        bool down = IsBeside(Direction.Down),
            leftTop = IsBeside(Direction.LeftUp);
        bool rightTop = IsBeside(Direction.RightUp);
        for (var corner = 0; corner < sprites.Length; corner++)
        {
            var (diagonal, isRight, isDown) = Corners[corner];
            SetSprite(sprites[corner], isRight ? right : left, isDown ? down : top, diagonal, isRight, isDown);
        }
        NudgeTopCorners(left, right, top, leftTop, rightTop);
    }

    /// <summary>
    /// Where its kind turns a corner inwards, the piece sits on the cell's corner, and the neighbour's piece that it
    /// covers goes.
    /// </summary>
    protected void PlaceInnerCorner(Sprite spr, bool right, bool down)
    {
        spr.Node.Position = new(right ? InnerX : -InnerX, down ? InnerDownY : InnerTopY);
        var (neighbour, covered) = (right, down) switch
        {
            (true, true) => (Direction.Right, 3),
            (false, true) => (Direction.Left, 2),
            (true, false) => (Direction.Top, 2),
            (false, false) => (Direction.Top, 3),
        };
        if (Neighbour(neighbour) is Slab slab && slab.Kind == Kind)
            slab.sprites[covered].Node.SetActive(false);
    }

    protected Shape? Neighbour(Direction direction) => LevelManager.GetSlotWithDirection(Slot, direction)?.Shape;

    // Where the slab goes on upwards, the top pieces tuck a little under the lower edge of the cells above.
    void NudgeTopCorners(bool left, bool right, bool top, bool leftTop, bool rightTop)
    {
        if (top && !left && !right)
        {
            Lower(0);
            Lower(1);
        }
        else if (!top)
        {
            if (left && leftTop)
                Lower(0);
        }
        else
        {
            if (right == rightTop)
                Lower(1);
            if (left == leftTop)
                Lower(0);
        }
    }

    void Lower(int corner) => sprites[corner].Node.Position -= new Vector2(0, TopNudge);
}
