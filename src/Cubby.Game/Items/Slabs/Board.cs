namespace Cubby.Items;

/// <summary>One cell of a billboard, behind a shutter that any hit opens. The billboard goes when all its cells are open.</summary>
[ItemKind(Const.ITEM_BOARD, Effects = [OpenEffect, BurstEffect], Sounds = [OpenSound, BurstSound])]
sealed class Board() : Slab("items/billboard")
{
    const string OpenEffect = "effect_board_sui";
    const string BurstEffect = "effect_board_baozha";
    const string OpenSound = "item_billboard1";
    const string BurstSound = "item_billboard2";
    const int Motifs = 4;

    readonly Sprite face = new();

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
            group.ForEach(board => board.Remove());
        return true;
    }

    protected override void Build()
    {
        Body.Add(new Node("face").With(face));
        face.Show("items/billboard_shutter");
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
