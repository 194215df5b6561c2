namespace Cubby.Items;

/// <summary>An item that covers a square of cells. It stands in the lower left one, with a placeholder in each of the others.</summary>
/// <param name="side">The cells along each side of the square.</param>
abstract class PileItem(int side = 2) : Shape
{
    static readonly Vector2 AimOffset = new(0.5f, 0.5f);

    readonly HashSet<Slot> beAttacked = [];

    public override IEnumerable<Slot> cornerSlots => Places.Select(place => place.Slot).OfType<Slot>();
    public override bool CanAddBubble => false;
    public override int MascotSkillPriority => 2;

    /// <summary>In the middle of the square. A kind adds its pictures to this.</summary>
    protected Node ShapeNode { get; } = new("shapeNode");

    /// <summary>What a tap in vain wobbles.</summary>
    protected virtual Node ShakeNode => ShapeNode;

    /// <summary>Whether a tap in vain stops what the wobbling node is doing first.</summary>
    protected virtual bool StopsTweensToShake => false;

    /// <summary>The main picture, behind all other parts.</summary>
    protected Sprite Casing { get; } = new();

    /// <summary>Column by column, each from the bottom.</summary>
    protected List<PlaceShape> Places { get; } = [];

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        (IsDock, IsHinder, CanRecycle) = (true, true, false);
        Score = Const.SCORE_CONFIG[Kind];
    }

    public override void SetSlot(Slot slot, bool updateSortingOrder)
    {
        base.SetSlot(slot, updateSortingOrder);
        if (Places.Count == 0)
            FillPlace(slot);
    }

    public override Vector2 GetPosition() => base.GetPosition() + AimOffset;

    public override void Shake() => Wobble(ShakeNode, stopRunning: StopsTweensToShake);

    public override void Remove()
    {
        Places.ForEach(place => place.Remove());
        Places.Clear();
        base.Remove();
    }

    protected override void Build() =>
        Body.Add(ShapeNode.At(new Vector2((side - 1) / 2f)).With(new Node("casing").With(Casing)));

    /// <summary>Puts the main picture on a node of its own, under the middle of the square, and returns that node.</summary>
    protected Node HoldCasing(string name)
    {
        var holder = ShapeNode.Add(new Node(name));
        holder.SendToBack();
        Casing.Node.SetParent(holder);
        return holder;
    }

    /// <summary>Lets one hit of a booster or prop through, however many of the cells it covers, and no other for a while.</summary>
    protected bool PassSourceGate(Hit hit, float seconds)
    {
        if (hit.BySlot is not { } source)
            return true;
        if (!beAttacked.Add(source))
            return false;
        After(seconds, () => beAttacked.Remove(source));
        return true;
    }

    /// <summary>Plays an effect and a sound in the middle of the square.</summary>
    protected void Burst(string effect, string sound)
    {
        SpawnEffect(effect)?.At(ShapeNode.WorldPosition);
        ShapeMusicManager.PlayEffect(sound);
    }

    void FillPlace(Slot own)
    {
        var square = LevelManager.GetAroundSlots(own, radius: 0, topRightExpand: side - 1);
        Places.AddRange(
            square.Where(cell => cell != own).Select(cell => PlaceShape.Cover(cell, this)).OfType<PlaceShape>()
        );
    }
}
