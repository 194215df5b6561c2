namespace Cubby.Events;

/// <summary>One row of the master match's ranking: the player's cups, and the first prize of the rank in the row itself.</summary>
sealed class MasterMatchCell() : MatchRankCell(RankCellNames.Master, "kit/trophy", showsGift: false, Height)
{
    public static Node Create() => Kit.Area(Width, Height).With(new MasterMatchCell());
}
