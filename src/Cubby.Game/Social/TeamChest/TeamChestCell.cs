namespace Cubby.Social;

/// <summary>A member's row in the team chest's ranking. The pinned copy of the player's own turns golden once the chest is earned.</summary>
sealed class TeamChestCell : RankCell
{
    static readonly Colour Earned = new(0.9843137f, 0.9098039f, 0.4392157f);

    Label personalName = null!;
    Label starCount = null!;

    protected override Colour? PinnedColour => List.SharedData is TeamChestRecord { IsReached: true } ? Earned : null;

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
