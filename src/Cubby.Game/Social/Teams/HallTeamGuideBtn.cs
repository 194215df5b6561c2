namespace Cubby.Social;

/// <summary>The panel that slides into the lobby to invite a player to a team.</summary>
sealed class HallTeamGuideBtn : HallEntryButton
{
    // TODO(social): the panel, shown on NOTICE_TEAM_INVITE_GUIDE.
    public override void Init(params object?[] args) => StayAway();
}
