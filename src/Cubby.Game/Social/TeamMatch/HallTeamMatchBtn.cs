using static Cubby.Frame.VkConst.Event;

namespace Cubby.Social;

/// <summary>The lobby's button of the teams' star match.</summary>
sealed class HallTeamMatchBtn : HallEntryButton
{
    // TODO(social): the button, and its steps of the popup queue.
    public override void Init(params object?[] args) => StayAway(NOTICE_SHOW_WINDOW_TEAM_MATCH);
}
