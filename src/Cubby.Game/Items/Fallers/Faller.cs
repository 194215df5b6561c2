namespace Cubby.Items;

/// <summary>An item that nothing can hurt. It is collected by falling to the floor of its column.</summary>
abstract class Faller : Shape
{
    const float FloorCheckDelay = 0.1f;

    public override int MascotSkillPriority => 2;

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        IsHinder = true;
    }

    public sealed override bool Use(Hit hit) => hit.IsFloor && Leave();

    public override void Destroy() { }

    /// <summary>Lets it notice the floor when it has come to stand there without a fall.</summary>
    public void CheckFloorSoon() => After(FloorCheckDelay, CheckFloor);

    public override void ReEnable()
    {
        if (OnFloorCanCollect)
            CheckFloorSoon();
    }

    /// <summary>It has reached the floor. True earns its score.</summary>
    protected abstract bool Leave();

    protected override void EndFall(float crashSpeed)
    {
        base.EndFall(crashSpeed);
        CheckFloor();
    }

    void CheckFloor()
    {
        if (Slot is { IsFloor: true } && !IsFalling)
            LevelManager.TryUseShape(Slot, Hit.Floor);
    }
}
