namespace Cubby.Screens;

/// <summary>What a guide step waits for before its second window opens.</summary>
enum GuideTwiceEvent
{
    None,
    CollectGoal,
    FallFinish,
}
