namespace Cubby.Social;

/// <summary>A row of the star match: a team with its badge and prize, a member, or the divider before the members without stars.</summary>
sealed class TeamMatchCell : RankCell
{
    const string DividerKey = "is_divider";
    const float BadgeRoom = 62;
    const float PrizeSide = 68;

    Image teamIcon = null!;
    Label labelName = null!;
    Label memberName = null!;
    Label starCount = null!;
    Node nodeReward = null!;
    Node divider = null!;

    public static Json Divider => new() { [DividerKey] = true };

    /// <summary>The icon of the first of some prizes, which says who gets it when it is tapped. Null without a prize.</summary>
    public static Node? PrizeIcon(List<Json> prizes, float side) =>
        prizes is [var prize, ..]
            ? Kit.Reward(prize.GetInt("id"), prize.GetInt("num"), side, prize.GetInt("seconds"), prize.GetInt("imgId"))
                .OnTap(() => HallTipWindow.ShowWord("Tips_TT_50reward"))
            : null;

    protected override IEnumerable<Node> Content() =>
        [
            TeamBadges.Create(56, out teamIcon).Docked(Anchor.Left, ContentLeft - 6, 3),
            Kit.PlayerText(Styles.Strong.Sized(23).Left() with { Wrap = true }, 170, 64)
                .Docked(Anchor.Left, ContentLeft + BadgeRoom - 4, 3)
                .Bind(out labelName),
            NameLabel(290, out memberName).Docked(Anchor.Left, ContentLeft, 3),
            Kit.Area(PrizeSide, PrizeSide).Docked(Anchor.Right, -152, 4).Bind(out nodeReward),
            Figure("kit/star", out starCount).Docked(Anchor.Right, -14, 2),
            Kit.Text("TT_watchers", Styles.Heading.Sized(28), Node.Width - 40, 60).Bind(out divider),
        ];

    protected override int DefaultRank(int index) => index + 1;

    protected override void ScrollCell(int index)
    {
        var isDivider = Entry.ContainsKey(DividerKey);
        foreach (var part in Node.Children)
            part.SetActive(isDivider == (part == divider));
        if (!isDivider)
            base.ScrollCell(index);
    }

    protected override void Reload(Json entry)
    {
        var isMember = entry.ContainsKey("user_info");
        teamIcon.Node.SetActive(!isMember);
        teamIcon.ShowBadge(entry.GetString("team_info", "badge"));
        labelName.Text = isMember ? "" : entry.GetString("team_info", "name");
        memberName.Text = isMember ? PlayerName(entry.GetString("user_info", "name")) : "";
        starCount.Text = $"{entry.GetInt("star")}";
        nodeReward.DestroyChildren();
        nodeReward.With(PrizeIcon(entry.GetList("prize_list"), PrizeSide));
    }

    protected override void OnClickCellEvent()
    {
        if (Entry["team_info"] is { } team)
            ViewFactory.Instance.PopupWindow<HallOneUserBtn>(Node.WorldPosition, HallOneUserBtn.ViewTeam, team);
    }
}
