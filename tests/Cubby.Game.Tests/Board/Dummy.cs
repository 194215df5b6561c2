namespace Cubby.Game.Tests;

/// <summary>An item or lock of any kind that only notes its hits, so that the board's rules are tried apart from the items'.</summary>
sealed class Dummy : Shape
{
    public List<Hit> Hits { get; } = [];
    public int Goal { get; init; }
    public int Layers { get; init; }
    public bool IsFaller { get; init; }
    public bool IsSecondStage { get; init; }

    /// <summary>It is a lock that any hit breaks.</summary>
    public bool Breaks { get; init; }

    public override bool IsHalfDone => IsSecondStage;

    public Dummy In(Slot slot, int bit)
    {
        new Node().Add(this).Init(new(bit));
        (Thick, OnFloorCanCollect) = (Layers, IsFaller);
        if (ResourceManager.LockKindOf(bit) == 0)
        {
            slot.Shape?.Discard();
            slot.SetShape(this);
        }
        else
        {
            slot.IsCovered = IsDock = bit != Const.LOCK_BUBBLE;
            slot.SetLockShape(this, bit);
        }
        return this;
    }

    public override int GetGoalType() => Goal;

    /// <summary>The flag that the kinds put into their state for a colour field.</summary>
    public static int FlagOf(int colorBit) => ColorFlag(colorBit);

    public override Node? GetGoalNode() => null;

    public override bool Use(Hit hit)
    {
        Hits.Add(hit);
        if (Breaks)
            Slot?.RemoveLock();
        return Breaks;
    }
}
