using static Cubby.Frame.VkConst.Event;

namespace Cubby.Social;

/// <summary>The lobby's button of the team chest.</summary>
sealed class HallTeamChestBtn : HallEntryButton
{
    // TODO(social): the button, and its steps of the popup queue.
    public override void Init(params object?[] args) => StayAway(NOTICE_PLAY_TEAMCHEST_ACTIVITY_GUIDE);
}
