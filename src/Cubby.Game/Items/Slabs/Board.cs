namespace Cubby.Items;

/// <summary>One cell of a billboard, behind a shutter that any hit opens. The billboard goes when all its cells are open.</summary>
[ItemKind(Const.ITEM_BOARD, Effects = [OpenEffect, BurstEffect], Sounds = [OpenSound, BurstSound])]
sealed class Board : Slab
{
    const string OpenEffect = "effect_board_sui";
    const string BurstEffect = "effect_board_baozha";
    const string OpenSound = "item_billboard1";
    const string BurstSound = "item_billboard2";
    const int Motifs = 4;

    static readonly Vector2 BottomRest = new(0, -0.5f);
    static readonly Vector2 BottomTucked = new(0, 0.48f);
    static readonly Vector2 BurstOffset = new(0.5f, 0.5f);

    readonly Sprite face = new();
    readonly Sprite bottomSprite = new();

    // On the first cell of a billboard: its other cells, and how many of all its cells are still closed.
    readonly List<Board> groups = [];
    int groupCount;

    /// <summary>The first cell of its billboard, which may be itself; null until the billboard has been linked.</summary>
    Board? firstShape;

    public bool IsOpen { get; private set; }

    /// <summary>Whether it has been linked with the rest of its billboard.</summary>
    public bool IsGrouped => firstShape is not null;

    public override bool IsPlaneTarget => !IsOpen;

    public override int GetGoalType() => GoalType.Billboard;

    public override int GetCurrentState() => IsOpen ? 1 : 0;

    public override int GetThink() => IsOpen ? -1 : 0;

    // Within its row, each cell is drawn over the one on its left, where their inner corners meet.
    public override void UpdateSortingOrder() => SetZIndex(Order + OrdersInRow * (Slot?.Y ?? 0) + (Slot?.X ?? 0));

    public override bool Use(Hit hit)
    {
        if (IsOpen || hit.Type == Const.USE_TYPE.TOUCH || Slot is not { } cell)
            return false;
        (IsOpen, CUProp) = (true, false);
        face.Show($"items/billboard_poster:{(cell.X + 2 * cell.Y) % Motifs + 1}");
        Shatter(OpenEffect, OpenSound);

        // The level links its billboards as it starts; one opened sooner than that is linked then.
        if (firstShape is null)
            FindGroup(cell);
        if (firstShape is { } first && --first.groupCount < 1)
            first.UseOnComplete();
        return true;
    }

    /// <summary>On a billboard's first cell: takes the whole billboard away, once all its cells are open.</summary>
    public void UseOnComplete()
    {
        foreach (var board in groups)
            board.Remove();
        Remove();
    }

    /// <summary>
    /// On the first cell of a billboard, links the billboard cells that touch a cell by their sides to this one, so that
    /// they go together. It goes left, right and up from each, and then on down the column.
    /// </summary>
    public void FindGroup(Slot? slt)
    {
        for (; slt?.Shape is Board board && board.firstShape is null; slt = Beside(slt, Direction.Down))
        {
            board.firstShape = this;
            groupCount++;
            if (board != this)
                groups.Add(board);
            foreach (var side in (ReadOnlySpan<Direction>)[Direction.Left, Direction.Right, Direction.Top])
                FindGroup(Beside(slt, side));
        }
    }

    static Slot? Beside(Slot cell, Direction direction) => LevelManager.GetSlotWithDirection(cell, direction);

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        bottomSprite.Node.Position = BottomRest;
        (firstShape, groupCount) = (null, 0);
        groups.Clear();
    }

    /// <summary>Whether the cell that way holds a billboard.</summary>
    public bool CheckHaveAroundBoard(Direction direction) => Neighbour(direction) is Board;

    protected override bool IsBeside(Direction direction) => CheckHaveAroundBoard(direction);

    protected override void Build()
    {
        Body.Add(new Node("bottomSprite").With(bottomSprite));
        bottomSprite.Show("items/billboard_strip");
        base.Build();
        Body.Add(new Node("face") { Order = AboveCorners }.With(face));
        face.Show("items/billboard_shutter");
    }

    // Right-hand corners are the left-hand pieces turned over.
    protected override void SetSprite(Sprite spr, bool x, bool y, Direction direction, bool right, bool down)
    {
        var piece = (x, y) switch
        {
            (true, false) => 'B',
            (false, true) => 'E',
            (false, false) => 'A',
            _ => CheckHaveAroundBoard(direction) ? 'D' : 'C',
        };
        (spr.FlipX, spr.Picture) = (right, Pictures.Get($"Billboard_{piece}_{(down ? "Down" : "Up")}"));
        if (piece != 'C')
            return;
        PlaceInnerCorner(spr, right, down);
        bottomSprite.Node.Position = BottomTucked;
    }

    protected override void InitWithFile()
    {
        base.InitWithFile();
        if (IsBeside(Direction.Left) && !IsBeside(Direction.Top) && IsBeside(Direction.LeftUp))
            sprites[0].Node.SetActive(false);
    }

    // Each cell's burst sets off from its top right corner, where it meets the panel's next cells.
    protected override void OnRemoved()
    {
        SpawnEffect(BurstEffect)?.At(GetPosition() + BurstOffset);
        ShapeMusicManager.PlayEffect(BurstSound);
    }
}
