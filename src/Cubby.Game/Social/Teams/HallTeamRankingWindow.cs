namespace Cubby.Social;

/// <summary>The teams and the leaderboards.</summary>
sealed class HallTeamRankingWindow : BaseWindow
{
    // TODO(social): the window.
    protected override void OnShow(object?[] args) => Close();
}
