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

    readonly Sprite face = new();
    readonly Sprite bottomSprite = new();

    /// <summary>All cells of its billboard, which share this list.</summary>
    List<Board> group = [];

    public bool IsOpen { get; private set; }

    public override bool IsPlaneTarget => !IsOpen;

    public override int GetGoalType() => GoalType.Billboard;

    public override int GetCurrentState() => IsOpen ? 1 : 0;

    public override int GetThink() => IsOpen ? -1 : 0;

    public override bool Use(Hit hit)
    {
        if (IsOpen || hit.Type == Const.USE_TYPE.TOUCH || Slot is not { } cell)
            return false;
        (IsOpen, CUProp) = (true, false);
        face.Show($"items/billboard_poster:{(cell.X + 2 * cell.Y) % Motifs + 1}");
        face.Node.Recoil();
        Shatter(OpenEffect, OpenSound);

        if (group.Count == 0)
            FindGroup(group);
        if (group.TrueForAll(board => board.IsOpen))
            UseOnComplete();
        return true;
    }

    /// <summary>Takes the whole billboard away, once all its cells are open.</summary>
    public void UseOnComplete() => group.ForEach(board => board.Remove());

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        bottomSprite.Node.Position = BottomRest;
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

    protected override void OnRemoved()
    {
        SpawnEffect(BurstEffect);
        ShapeMusicManager.PlayEffect(BurstSound);
    }

    void FindGroup(List<Board> found)
    {
        group = found;
        found.Add(this);
        foreach (var side in Directions.Sides)
            if (Neighbour(side) is Board next && next.group != found)
                next.FindGroup(found);
    }
}
