/*
 * Presents a team's final standing in the star match, then swaps the rank for the prize. Layout
 * stacks the emblem, the rank badges and an empty prize holder in one square, so ShowFinish only
 * has to switch nodes on and off and scale them. It needs the laid-out nodes, and keeps its tween
 * sequence in a field so that a later call can stop it.
 */
namespace Cubby.Social;

/// <summary>The head of the star match's ranking: its emblem, and when it is over the team's rank, which gives way to the prize.</summary>
sealed class TeamMatchPodium : ViewComponent
{
    const float Side = 170;
    const float ShownScale = 0.9f;
    const float FreeItemScale = 0.8f;

    // The medals of the first three, and the badge that carries any later rank as a number.
    const int Badges = 4;

    readonly Node[] rankNum = new Node[Badges];
    Label textPkFinish = null!;
    Node logo = null!;
    Node nodePkFinish = null!;
    Node rankingObj = null!;
    Node rewardObj = null!;
    Node nodeReward = null!;
    Sequence? seq;

    /// <param name="rank">From 1; 0 for a team without one.</param>
    public void ShowFinish(int rank, List<Json> prizes)
    {
        // Stopped before the scales are reset, or a sequence still running would go on scaling the
        // same nodes.
        seq?.Kill();
        textPkFinish.Node.SetActive(false);
        rankingObj.Scaled(0);
        rewardObj.Scaled(0);
        nodeReward.DestroyChildren();
        nodePkFinish.SetActive(true);
        foreach (var badge in rankNum)
            badge.SetActive(false);
        logo.SetActive(rank == 0);
        if (rank == 0)
            return;
        // Ranks 1 to 3 take indexes 0 to 2 and later ones share index 3: rank 7 gives Min(7, 4) -
        // 1 = 3, and the label then reads 7.
        rankNum[Math.Min(rank, Badges) - 1].SetActive(true);
        if (rank >= Badges)
        {
            textPkFinish.Text = $"{rank}";
            textPkFinish.Node.SetActive(true);
        }
        seq = Tween.Sequence(Node).AppendInterval(0.1f).Append(rankingObj.ScaleTo(ShownScale, 0.3f));
        // With no prize icon the sequence stays as it is, and the rank remains up at 0.9.
        if (TeamMatchCell.PrizeIcon(prizes, Side, FreeItemScale) is not { } prize)
            return;
        nodeReward.With(prize);
        // The rank is up at 0.4 s, holds until 0.8 s and is gone at 1.0 s; the prize stands at 1.4
        // s.
        seq.AppendInterval(0.4f)
            .Append(rankingObj.ScaleTo(0, 0.2f).SetEase(Ease.InExpo))
            .Append(rewardObj.ScaleTo(ShownScale, 0.4f).SetEase(Ease.OutBack));
    }

    protected override Node Layout() =>
        Kit.Area(Side, Side)
            .With(
                Kit.Rays(230).Named("nodePkFinish").Hidden().Bind(out nodePkFinish),
                Kit.Picture(HallTeamMatchBtn.Picture, Side).Named("logo").Bind(out logo),
                Kit.Area().Named("rankingObj").With(Enumerable.Range(0, Badges).Select(RankBadge)).Bind(out rankingObj),
                Kit.Area()
                    .Named("rewardObj")
                    .With(Kit.Area().Named("nodeReward").Bind(out nodeReward))
                    .Bind(out rewardObj)
            );

    Node RankBadge(int index)
    {
        // A place without an entry in RANK_ICON gets the number badge. Only that branch binds
        // textPkFinish, which each ShowFinish uses.
        var badge = VkConst.RANK_ICON.TryGetValue(index + 1, out var medal)
            ? Kit.Picture(medal, height: Side)
            : Kit.Picture("kit/badge:blue", 140, 140)
                .With(Kit.Label(Styles.Rimmed("blue", 72), 110, 100).Named("textPkFinish").Bind(out textPkFinish));
        return rankNum[index] = badge.Named($"rankNum[{index}]").Hidden();
    }
}
