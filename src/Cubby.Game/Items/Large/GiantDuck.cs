namespace Cubby.Items;

/// <summary>A duck of four cells that nothing hurts. It sinks when both cells under it are free, and leaves at the floor.</summary>
[ItemKind(Const.ITEM_DUCK4, Brings = [Const.ITEM_PLACE], Effects = [ExitArrows.ArrowEffect], Sounds = [Squawk, Squeak])]
sealed class GiantDuck : PileItem
{
    // Its level loads the squawk that the sound table gives it, and the small duck's squeak that it leaves with.
    const string Squawk = "item_giant_duck";
    const string Squeak = "item_bear";
    const float LeaveDelay = 0.3f;
    const float RockSeconds = 0.6f;
    const float RockDegrees = 8;

    // Its one clip, which it plays when it lands, when it is tapped and when it leaves; it rocks about the square's middle.
    const string AniName = "animation";
    static readonly Clip Rocking = ItemClips.Rock(AniName, RockSeconds, RockDegrees, swings: 6);

    ClipPlayer? duck;
    bool isLeaving;

    // The placeholders stay docked, and are carried: falling by themselves, they would tear the square apart.
    public override bool IsDock => isLeaving || Slot is not { LockNode: not { IsDock: true } } cell || !CanSink(cell);

    public override bool IsPlaneTarget => false;

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        Order = Const.ZORDER.ITEM;
        Casing.Show("items/giant_duck");
        After(0, LeaveIfOnFloor);
    }

    public override void SetSlot(Slot slot, bool updateSortingOrder)
    {
        foreach (var place in Places)
        {
            var left = place.Slot;
            left?.FirstBottomExist?.SetShape(place);
            left?.Forget(place);
        }
        base.SetSlot(slot, updateSortingOrder);
    }

    public override int GetGoalType() => GoalType.GiantDuck;

    public override Node? GetGoalNode() =>
        Stage.Current.Root.Add(Engine.Sprite.Create("Goal_giant_duck").Named("goalNode").At(GetPosition()));

    public override void Destroy() { }

    public override void Shake() => duck?.Play(AniName);

    public override bool Use(Hit hit)
    {
        if (!hit.IsFloor || isLeaving)
            return false;
        isLeaving = true;
        Shake();
        ShapeMusicManager.PlayEffect(Squeak);
        FallManager.CollectTouchedCube(this, Const.TOAWAKE_TYPE.ITEM);
        Timer.RegisterOnComplete(LeaveDelay, Leave, Slot);
        return true;
    }

    protected override void Build()
    {
        base.Build();
        duck = ItemClips.On(ShapeNode, Rocking);
    }

    protected override void FallJump(float crashSpeed) => Shake();

    protected override void EndFall(float crashSpeed)
    {
        base.EndFall(crashSpeed);
        LeaveIfOnFloor();
    }

    static bool CanSink(Slot cell) =>
        cell.FirstBottomExist is { IsEmpty: true, CanFallIn: true } left
        && LevelManager.GetSlotWithDirection(cell, Direction.Right)?.FirstBottomExist
            is { IsEmpty: true, CanFallIn: true } right
        && left.Y == right.Y;

    void LeaveIfOnFloor()
    {
        if (Slot is { IsFloor: true } && !IsFalling)
            LevelManager.TryUseShape(Slot, Hit.Floor);
    }

    void Leave()
    {
        Remove();
        FallManager.RemoveTouchedCube(this, Const.TOAWAKE_TYPE.ITEM);
    }
}
