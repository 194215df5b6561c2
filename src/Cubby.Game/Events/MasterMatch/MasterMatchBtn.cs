using static Cubby.Frame.VkConst.Event;

namespace Cubby.Events;

/// <summary>The lobby's button of the master match.</summary>
sealed class MasterMatchBtn : HallEntryButton
{
    // TODO(events): the button, and its steps of the popup queue.
    public override void Init(params object?[] args) => StayAway(NOTICE_SHOW_WINDOW_MASTER_START);
}
