using static Cubby.Frame.VkConst.Event;

namespace Cubby.Events;

/// <summary>The lobby's button of the treasure hunt.</summary>
sealed class HallTreasureHuntBtn : HallEntryButton
{
    // TODO(events): the button, and its steps of the popup queue.
    public override void Init(params object?[] args) =>
        StayAway(NOTICE_PLAY_HUNT_ACTIVITY, NOTICE_PLAY_HUNT_ACTIVITY_GUIDE);
}
