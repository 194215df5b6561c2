using static Cubby.Frame.VkConst.Event;

namespace Cubby.Events;

/// <summary>The lobby's button of the daily challenge.</summary>
sealed class HallDailyCollectBtn : HallEntryButton
{
    // TODO(events): the button, and its steps of the popup queue.
    public override void Init(params object?[] args) =>
        StayAway(NOTICE_PLAY_DAILY_COLLECT, NOTICE_PLAY_DAILY_COLLECT_GUIDE, NOTICE_SHOW_WINDOW_DAILY_COLLECT_AVTIVITY);
}
