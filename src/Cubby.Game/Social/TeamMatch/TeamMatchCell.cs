namespace Cubby.Social;

/// <summary>A row of the star match: a team with its badge and prize, a member, or the divider before the members without stars.</summary>
sealed class TeamMatchCell : StripRankCell
{
    const string DividerKey = "is_divider";
    const float BadgeRoom = 62;
    const float PrizeSide = 68;
    const float FreeItemDrop = -15;
    const float RowFreeItemScale = 0.5f;

    Image teamIcon = null!;
    Label labelName = null!;
    Label memberName = null!;
    Label starCount = null!;
    Node nodeReward = null!;
    Node divider = null!;

    protected override string OwnBgName => "bgSelf";

    protected override string RankPlateName => "ranking4";

    protected override string RankMedalName => "ranking1";

    protected override string RankLabelName => "labelRank";

    // A row is the player's by its place: a team's row among the teams, the player's among the members.
    protected override bool IsPlayers(Json entry) => IsOwn;

    public static Json Divider => new() { [DividerKey] = true };

    /// <summary>
    /// The icon of the first of some prizes, whose coins say who gets them when tapped; a free item's is smaller, by its
    /// own factor, and lower. Null without a prize.
    /// </summary>
    public static Node? PrizeIcon(List<Json> prizes, float side, float freeItemScale)
    {
        if (prizes is not [var prize, ..])
            return null;
        var id = prize.GetInt("id");
        var icon = Kit.Reward(id, prize.GetInt("num"), side, prize.GetInt("seconds"), prize.GetInt("imgId"));
        if (id == VkConst.PROP_ID.COIN)
            icon.OnTap(OnClickCoins);
        var place = Kit.Area(side, side);
        var isFree = PropHelper.IsFreeItem(id);
        PropHelper.AddObjectToNode(place, icon, isFree ? freeItemScale : 1, isFree ? FreeItemDrop : 0);
        return place;
    }

    // Coins are shared among the members of a winning team.
    static void OnClickCoins() => HallTipWindow.ShowWord("Tips_TT_50reward");

    protected override IEnumerable<Node> Content() =>
        [
            TeamBadges.Create(56, out teamIcon).Named("teamIcon").Docked(Anchor.Left, ContentLeft + 2, 3),
            Kit.PlayerText(Styles.Strong.Sized(23).Left() with { Wrap = true }, 164, 64)
                .Named("labelName")
                .Docked(Anchor.Left, ContentLeft + BadgeRoom + 4, 3)
                .Bind(out labelName),
            NameLabel(290, out memberName).Named("labelName").Docked(Anchor.Left, ContentLeft + 8, 3),
            Kit.Area(PrizeSide, PrizeSide).Named("nodeReward").Docked(Anchor.Right, -152, 4).Bind(out nodeReward),
            Figure("kit/star", "starCount", out starCount).Docked(Anchor.Right, -14, 2),
            Kit.Text("TT_watchers", Styles.Heading.Sized(28), Node.Width - 40, 60).Named("dividePre").Bind(out divider),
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
        // A member's name has the room of the badge that only a team's row shows.
        var isMember = entry.ContainsKey("user_info");
        teamIcon.Node.SetActive(!isMember);
        teamIcon.ShowBadge(entry.GetString("team_info", "badge"));
        labelName.Node.SetActive(!isMember);
        memberName.Node.SetActive(isMember);
        labelName.Text = isMember ? "" : entry.GetString("team_info", "name");
        memberName.Text = isMember ? PlayerName(entry.GetString("user_info", "name")) : "";
        starCount.Text = $"{entry.GetInt("star")}";
        nodeReward.DestroyChildren();
        nodeReward.With(PrizeIcon(entry.GetList("prize_list"), PrizeSide, RowFreeItemScale));
    }

    protected override void OnClickCellEvent()
    {
        if (Entry["team_info"] is { } team)
            ViewFactory.Instance.PopupWindow<HallOneUserBtn>(Node.WorldPosition, HallOneUserBtn.ViewTeam, team);
    }
}
