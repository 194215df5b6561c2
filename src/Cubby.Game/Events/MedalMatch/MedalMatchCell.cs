namespace Cubby.Events;

/// <summary>One row of the medal match's ranking, named by its index; its prizes are behind a gift.</summary>
sealed class MedalMatchCell()
    : MatchRankCell(
        RankCellNames.Medal,
        MedalSeason.MedalOf(4),
        showsGift: true,
        MedalMatchScrollView.RowPitch - MedalMatchScrollView.RowGap
    )
{
    public static Node Create() => Kit.Area(Width, Height).With(new MedalMatchCell());

    /// <summary>
    /// Draws a row of the ranking: its zone follows from the list's counts, and it is the player's own when its rank is
    /// the list's own.
    /// </summary>
    public void Reload(int index, Json row, MedalMatchScrollView scroll)
    {
        Node.Name = $"{index}";
        var zone =
            index < scroll.upCount ? "up"
            : index < scroll.upCount + scroll.holdCount ? "hold"
            : "down";
        Fill(new RankRow(index + 1, row, row.GetString("point"), index + 1 == scroll.selfIndex, zone));
    }

    protected override void ScrollCell(int index) =>
        Reload(index, Row<Json>(), Node.GetInParent<MedalMatchScrollView>()!);
}
