using static Cubby.Frame.VkConst.Event;

namespace Cubby.Events;

/// <summary>The lobby's button of the medal match.</summary>
sealed class MedalMatchBtn : HallEntryButton
{
    // TODO(events): the button, and its steps of the popup queue.
    public override void Init(params object?[] args) =>
        StayAway(NOTICE_SHOW_MEDAL_MATCH_COLLECT_ANI, NOTICE_SHOW_WINDOW_MEDAL_MATCH);
}
