using static Cubby.Frame.VkConst.Event;

namespace Cubby.Events;

/// <summary>The lobby's button of the quiz.</summary>
sealed class HallQuizActivityBtn : HallEntryButton
{
    // TODO(events): the button, and its steps of the popup queue.
    public override void Init(params object?[] args) => StayAway(NOTICE_SHOW_WINDOW_QUIZ_AVTIVITY);
}
