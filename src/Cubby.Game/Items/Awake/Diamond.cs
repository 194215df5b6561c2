/*
 * Keeps a pair of doors that change over at most once per move. Init takes the first state from
 * the setup's thickness, and UseFinished flips it as a move ends. IsOpen then decides which hits
 * Use passes on, whether planes may aim here and which clip plays.
 */
namespace Cubby.Items;

/// <summary>A diamond behind doors that open and close by turns. Only a prop gets at it while they are closed.</summary>
[ItemKind(Const.ITEM_DIAMOND, Effects = [BreakEffect], Sounds = [DoorSound, BreakSound])]
sealed class Diamond : AwakeItem
{
    const string BreakEffect = "effect_zuanshi_baozha";
    const string DoorSound = "item_diamond_1";
    const string BreakSound = "item_diamond_2";
    /// <summary>
    /// A thickness of 1 starts open, any other closed.
    /// </summary>
    const int StartsOpen = 1;

    Skeleton? safe;

    public bool IsOpen { get; private set; }

    public override bool IsPlaneTarget => IsOpen;

    string DoorClip => IsOpen ? "open" : "close";

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        (Thick, Bit, IsOpen) = (setup.Thick, Kind | setup.Thick, setup.Thick == StartsOpen);
        // Jumps to the clip's end, so the doors stand settled from the start.
        safe?.Play(DoorClip, normalisedTime: 1);
    }

    public override int GetGoalType() => GoalType.Diamond;

    public override int GetCurrentState() => IsOpen ? 1 : 0;

    public override int GetThink() => IsOpen ? 0 : -1;

    /// <summary>
    /// While closed, a blast or a match beside it returns false without reaching the base.
    /// </summary>
    public override bool Use(Hit hit) =>
        (hit.Type == Const.USE_TYPE.PROP || (IsOpen && hit.IsBlastOrBeside)) && base.Use(hit);

    protected override void Build() => safe = Figure.On(Body, "safe");

    protected override void UseFinished()
    {
        // One move may end several times; without the stamp a second end would flip the doors
        // back.
        if (Slot is { IsDock: true } || IsStampedThisMove)
            return;
        StampMove();
        // Flipped before the clip plays, since DoorClip reads it.
        IsOpen = !IsOpen;
        ShapeMusicManager.PlayEffect(DoorSound);
        safe?.Play(DoorClip);
    }

    protected override void OnRemoved()
    {
        ShapeMusicManager.PlayEffect(BreakSound);
        SpawnEffect(BreakEffect);
        Collect(needAnim: true);
    }
}
