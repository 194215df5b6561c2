namespace Cubby.Screens;

/// <summary>
/// The level's own view of its last moves, an empty window under its view's name. Nothing opens it: the offer of moves
/// for an ad near the end is <see cref="GameLastFiveADMoves"/>.
/// </summary>
sealed class GameLastFiveMoves : BaseWindow
{
    public GameLastFiveMoves() => ViewName = "gk_lastfivemoves";

    protected override Node Layout() => new Node("view").Stretched();
}
