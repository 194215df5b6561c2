using static Cubby.Frame.VkConst.Event;

namespace Cubby.Events;

/// <summary>The lobby's button of the month activity.</summary>
sealed class MonthActivityBtn : HallEntryButton
{
    // TODO(events): the button, and its steps of the popup queue.
    public override void Init(params object?[] args) =>
        StayAway(NOTICE_TRY_SHOW_MONTH_ACTIVITY_WINDOW, NOTICE_MONTH_ACTIVITY_BTN_GUIDE);
}
