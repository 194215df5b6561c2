namespace Cubby.Items;

/// <summary>An obstacle that does something of its own at the end of each move. A prop is no move.</summary>
abstract class AwakeItem : Shape
{
    const int Points = 500;

    public override int MascotSkillPriority => 1;

    public override void Init(ItemSetup setup)
    {
        base.Init(setup);
        (IsHinder, Score) = (true, Points);
        Listen(Const.Event.NOTICE_AWARE_SWITCH_STATE, UseFinished);
    }

    /// <summary>All that the move touched is used up. Items may still be falling, and one move may end several times.</summary>
    protected abstract void UseFinished();
}
