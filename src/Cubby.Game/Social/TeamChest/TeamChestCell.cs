namespace Cubby.Social;

/// <summary>A member's row in the team chest's ranking. The player's own turns golden once the chest is earned.</summary>
sealed class TeamChestCell : RankCell
{
    Label personalName = null!;
    Label starCount = null!;

    protected override string OwnTone =>
        List.SharedData is TeamChestRecord { IsReached: true } ? "yellow" : base.OwnTone;

    protected override IEnumerable<Node> Content() =>
        [
            NameLabel(290, out personalName).Docked(Anchor.Left, ContentLeft, 3),
            Figure("kit/star", out starCount).Docked(Anchor.Right, -16, 2),
        ];

    protected override void Reload(Json entry)
    {
        personalName.Text = PlayerName(entry.GetString("user_info", "name"));
        starCount.Text = $"{entry.GetInt("star")}";
    }
}
