namespace Cubby.Social;

/// <summary>The team window's second page: the rankings of players and teams.</summary>
// TODO(social): the boards.
sealed class HallLeaderBoardView : ViewComponent
{
    /// <summary>Its tab has been chosen: it starts on the players' board.</summary>
    public void ShowPlayers() { }

    protected override Node Layout() => Kit.Panel(HallTeamRankingWindow.PageWidth, HallTeamRankingWindow.PageHeight);
}
