using static Cubby.Frame.VkConst.Event;

namespace Cubby.Events;

/// <summary>The lobby's button of the ticket match.</summary>
sealed class TicketMatchBtn : HallEntryButton
{
    // TODO(events): the button, and its steps of the popup queue.
    public override void Init(params object?[] args) =>
        StayAway(
            NOTICE_TICKET_MATCH_RANK_SHOW,
            NOTICE_TICKET_MATCH_COMPLETE_SHOW,
            NOTICE_TICKET_MATCH_REWARD_SHOW,
            NOTICE_TICKET_MATCH_FAIL_SHOW
        );
}
