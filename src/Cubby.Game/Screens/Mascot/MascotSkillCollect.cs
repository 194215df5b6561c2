namespace Cubby.Screens;

/// <summary>The meter of the mascot's skill.</summary>
// TODO(screens): the meter and its bombs.
sealed class MascotSkillCollect : Component
{
    /// <summary>A goal that a flying attack may go for.</summary>
    public readonly record struct GoalData(int Type, int Priority, int Weight);

    public bool IsThrow => false;
    public bool IsReady => false;
    public bool CanRelease => false;

    /// <summary>No piece is flying to the meter.</summary>
    public bool CheckMascotCollectFinish() => true;
}
