namespace Cubby.Social;

/// <summary>The head of the star match's ranking: its emblem, and when it is over the team's rank, which gives way to the prize.</summary>
sealed class TeamMatchPodium : ViewComponent
{
    const float Side = 170;
    const float ShownScale = 0.9f;
    const float FreeItemScale = 0.8f;

    Node logo = null!;
    Node nodePkFinish = null!;
    Node rankingObj = null!;
    Node rewardObj = null!;
    Sequence? seq;

    /// <param name="rank">From 1; 0 for a team without one.</param>
    public void ShowFinish(int rank, List<Json> prizes)
    {
        seq?.Kill();
        nodePkFinish.SetActive(true);
        logo.SetActive(rank == 0);
        rankingObj.Scaled(0).DestroyChildren();
        rewardObj.Scaled(0).DestroyChildren();
        if (rank == 0)
            return;
        rankingObj.With(RankBadge(rank));
        seq = Tween.Sequence(Node).AppendInterval(0.1f).Append(rankingObj.ScaleTo(ShownScale, 0.3f));
        if (TeamMatchCell.PrizeIcon(prizes, Side, FreeItemScale) is not { } prize)
            return;
        rewardObj.With(prize);
        seq.AppendInterval(0.4f)
            .Append(rankingObj.ScaleTo(0, 0.2f).SetEase(Ease.InExpo))
            .Append(rewardObj.ScaleTo(ShownScale, 0.4f).SetEase(Ease.OutBack));
    }

    protected override Node Layout() =>
        Kit.Area(Side, Side)
            .With(
                Kit.Rays(230).Hidden().Bind(out nodePkFinish),
                Kit.Picture(HallTeamMatchBtn.Picture, Side).Bind(out logo),
                Kit.Area().Bind(out rankingObj),
                Kit.Area().Bind(out rewardObj)
            );

    static Node RankBadge(int rank) =>
        VkConst.RANK_ICON.TryGetValue(rank, out var medal)
            ? Kit.Picture(medal, height: Side)
            : Kit.Picture("kit/badge:blue", 140, 140)
                .With(Kit.Label(Styles.Rimmed("blue", 72), 110, 100, $"{rank}").Named("textPkFinish"));
}
