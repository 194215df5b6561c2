using static Cubby.Frame.VkConst.Event;

namespace Cubby.Events;

/// <summary>The lobby's button of the jigsaw.</summary>
sealed class JigsawHallBtn : HallEntryButton
{
    // TODO(events): the button, and its steps of the popup queue.
    public override void Init(params object?[] args) =>
        StayAway(NOTICE_TRY_COLLECT_JIGSAW, NOTICE_JIGSAW_BTN_GUIDE, NOTICE_TRY_SHOW_JIGSAW_WINDOW);
}
