namespace Cubby.Items;

/// <summary>An item of one cell that is drawn as one piece with all of its kind that it touches.</summary>
/// <param name="picture">Its ground, which takes a tag for each side and corner at which it goes on.</param>
abstract class Slab(string picture) : Shape
{
    static readonly (Direction Corner, Direction Across, Direction Along)[] Corners =
    [
        (Direction.LeftUp, Direction.Left, Direction.Top),
        (Direction.RightUp, Direction.Right, Direction.Top),
        (Direction.RightDown, Direction.Right, Direction.Down),
        (Direction.LeftDown, Direction.Left, Direction.Down),
    ];

    public override int MascotSkillPriority => 1;

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        (IsDock, IsHinder, CanRecycle, Score) = (true, true, false, Const.SCORE_CONFIG[Kind]);
        Sprite.Show(picture);

        // The rest of the board is not built yet.
        After(0, Join);
    }

    public override void Shake() { }

    public override void Destroy() => Use(new Hit(Const.USE_TYPE.ITEM));

    /// <summary>Links up with its neighbours, once: its look stays when they go.</summary>
    protected virtual void Join()
    {
        var sides = Directions.Sides.ToArray().Where(GoesOn);
        var corners = Corners.Where(at => GoesOn(at.Corner) && GoesOn(at.Across) && GoesOn(at.Along));
        var tags = sides.Concat(corners.Select(at => at.Corner)).Select(way => $":{way}".ToLowerInvariant());
        Sprite.Show(picture + string.Concat(tags));
    }

    protected Shape? Neighbour(Direction direction) => LevelManager.GetSlotWithDirection(Slot, direction)?.Shape;

    bool GoesOn(Direction direction) => Neighbour(direction)?.Kind == Kind;
}
