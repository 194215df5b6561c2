namespace Cubby.Items;

/// <summary>
/// An item that never leaves, and throws a piece for another goal onto the board at each hit. All of a kind draw on one
/// stock, and close when it is used up.
/// </summary>
abstract class Producer : Shape
{
    int piecesInAir;

    public override int MascotSkillPriority => 1;
    public override bool IsPlaneTarget => ResidueTimes > 0;
    public override bool CanAddBubble => false;

    /// <summary>The pieces that the level still wants thrown.</summary>
    protected abstract int ResidueTimes { get; set; }

    protected virtual bool IsSpent => ResidueTimes <= 0;

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        ResidueTimes = LevelManager.CurrentLevel?.GetCollectGoalCount(GetCreateGoalType()) ?? 0;
        (IsDock, IsHinder, CanRecycle) = (true, true, false);
        Listen(Const.Event.NOTICE_AWARE_SWITCH_STATE, UseFinish);
        Listen(Const.Event.NOTICE_CHANGE_SWALLOW, UseFinish);
    }

    public override int GetThink() => ResidueTimes == 0 ? -1 : ResidueTimes;

    public override void Destroy() => Use(new Hit(Const.USE_TYPE.ITEM));

    public override bool Use(Hit hit)
    {
        // A hit that finds no cell to throw at must leave the move gate open.
        var passesGate = hit.IsBlast || (hit.IsBeside && !IsStampedThisMove);
        if (!passesGate || ResidueTimes <= 0 || ReserveTarget() is not { } target)
            return false;
        if (hit.IsBeside)
            StampMove();
        ResidueTimes--;
        piecesInAir++;
        Body.Recoil();
        BeforeVerdict(Throw(target), () => Arrive(target));
        return false;
    }

    protected abstract Slot? ReserveTarget();

    /// <summary>Sends a piece on its way, and returns the seconds until it lands.</summary>
    protected abstract float Throw(Slot target);

    protected abstract void Land(Slot target);

    protected abstract void Close();

    void Arrive(Slot target)
    {
        Land(target);
        target.IsChoose = false;
        piecesInAir--;
        UseFinish();
    }

    void UseFinish()
    {
        if (!IsSpent || piecesInAir > 0 || !CUProp)
            return;
        CUProp = false;
        Body.Recoil();
        Close();
    }
}
