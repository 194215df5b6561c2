/*
 * Draws one team member in a list whose cells are used again for other rows. OnAttach builds both
 * layouts once, with the place and the leader's name as parts common to the two. ScrollCell then
 * fills the cell for its row: it picks the layout by user id, points shown at that layout's parts
 * and switches the rest on or off. A tap reads the same row and shared team to decide whether the
 * leader gets the popup for removing the member.
 */
namespace Cubby.Social;

/// <summary>
/// A member's row. The player's own row and the rows of others are two layouts of the same parts; the leader taps
/// another member's row to remove that member.
/// </summary>
sealed class MyTeamCell : ListCell
{
    const float Height = 96;
    const float NameLeft = 92;
    const float FiguresWidth = 200;

    // The middle of the name's line, where the leader's crown and name stand in for the plain name.
    const float NameLineY = 17;

    /// <summary>
    /// Offset from the row's background, in its own space; OnClickOwnBtn turns it into a world
    /// position for the popup.
    /// </summary>
    static readonly Vector2 BubblePlace = new(135, 0);

    Node rankingSpr = null!;
    Label rankingLab = null!;
    Node rankingBg = null!;
    Node personLeader = null!;
    Label leaderName_other = null!;
    Label leaderName_user = null!;
    Node userContent = null!;
    Node otherContent = null!;
    Node _userBgObj = null!;
    Node bottomImg = null!;
    RowParts own = null!;
    RowParts other = null!;
    /// <summary>
    /// Either own or other, as the last ScrollCell chose. It is null before the first one, so code
    /// that reads it relies on the cell having been filled.
    /// </summary>
    RowParts shown = null!;

    /// <summary>The parts of one of the two row layouts that each member fills.</summary>
    sealed class RowParts
    {
        public Node toggleBg = null!;
        public Label personName = null!;
        public Label personHelps = null!;
        public Label personLevels = null!;
        public Label cupNumber = null!;
        public Node cup = null!;
    }

    /// <summary>
    /// A list set up without a team, as for an empty one, has no TeamRecord as its shared data; the
    /// default record then stands in.
    /// </summary>
    TeamRecord Team => List.SharedData as TeamRecord? ?? default;
    int UserId => Row<Json>().GetInt("user_id");

    /// <summary>A list to be set up with a team's members, and the team as the shared data.</summary>
    public static Node CreateList(float width, float height, out TableShowSelfView list) =>
        Kit.Area(width, height)
            .Named("scrollView")
            .With(list = new(() => Kit.Area(width, Height).With(new MyTeamCell())) { Spacing = 6 });

    protected override void OnAttach()
    {
        Node.With(
            RowLayout(own = new(), isOwn: true).Named("userContent").Bind(out userContent),
            RowLayout(other = new(), isOwn: false).Named("otherContent").Bind(out otherContent),
            Kit.Picture("teams/row_bottom").Named("bottomImg").Stretched(0, Height - 22, 0, 0).Bind(out bottomImg),
            Kit.Picture("teams/rank_bg", 68, 52).Named("rankingBg").At(Anchor.Left, 48, 2).Bind(out rankingBg),
            Kit.Picture(VkConst.RANK_ICON[1], height: 66)
                .Named("rankingSpr")
                .At(Anchor.Left, 48, 2)
                .Bind(out rankingSpr),
            Kit.Label(Styles.Heading, 60, 50).Named("rankingLab").At(Anchor.Left, 48, 2).Bind(out rankingLab),
            Kit.Row(
                    6,
                    Kit.Picture("hall/crown", height: 30),
                    LeaderName().Named("leaderName_other").Bind(out leaderName_other),
                    LeaderName().Named("leaderName_user").Bind(out leaderName_user)
                )
                .Named("personLeader")
                .Docked(Anchor.Left, NameLeft, NameLineY)
                .Bind(out personLeader)
        );
        // Only the own layout has this node, so the search starts at userContent and must come
        // after RowLayout has built it.
        _userBgObj = userContent.Find("_userBgObj")!;
        Node.OnTap(OnClickOwnBtn);
    }

    /// <summary>
    /// Builds one layout and fills parts with its nodes. The two differ only in the picture behind
    /// the player's own row and the line beside the place on others' rows; a null stands for the
    /// one that is left out.
    /// </summary>
    Node RowLayout(RowParts parts, bool isOwn)
    {
        var nameWidth = NameWidth;
        var cups = Kit.Row(
            4,
            Kit.Picture("kit/trophy", height: 26),
            Kit.Label(Styles.Note with { Wrap = false }).Named("number").Bind(out parts.cupNumber)
        );
        return Kit.Area(Node.Width, Height)
            .With(
                Kit.Card(Node.Width, Height).Named("bg").Bind(out parts.toggleBg),
                isOwn ? Kit.Picture("teams/row_own").Named("_userBgObj").Stretched() : null,
                isOwn
                    ? null
                    : Kit.Picture("teams/row_line", 5, 62).Named("left_line").At(Anchor.Left, NameLeft - 12, 2),
                Kit.Column(
                        0,
                        Kit.PlayerText(Styles.Strong.Sized(28).Left(), nameWidth, 38)
                            .Named("name")
                            .Bind(out parts.personName),
                        Kit.Area(nameWidth, 26).With(cups.Named("cup").Docked(Anchor.Left).Bind(out parts.cup))
                    )
                    .Docked(Anchor.Left, NameLeft, 4),
                Kit.Row(
                        0,
                        Figure("Team_helps", out parts.personHelps).Named("helps"),
                        Figure("Team_level", out parts.personLevels).Named("level")
                    )
                    .Docked(Anchor.Right, -14, 4)
            );
    }

    /// <summary>
    /// What the place on the left, the figures on the right and a gap of 20 leave for the name. A
    /// row 640 wide gives 640 - 92 - 200 - 20 = 328.
    /// </summary>
    float NameWidth => Node.Width - NameLeft - FiguresWidth - 20;

    /// <summary>
    /// Gives up 36 of the name's width to the crown and the gap of 6 beside it, so 328 becomes 292.
    /// </summary>
    Node LeaderName() => Kit.PlayerText(Styles.Strong.Sized(28).Left(), NameWidth - 36, 38);

    /// <summary>
    /// Sets every switch both ways, on and off, because the cell may still carry the state of
    /// another member's row.
    /// </summary>
    protected override void ScrollCell(int index)
    {
        var member = Row<Json>();
        var ranking = member.GetInt("ranking");
        var isOwn = UserId == UserInfoModel.Instance.UserId;
        var isLeader = UserId == Team.LeaderId;
        // With IsTableShow set the node has a fixed name; otherwise it is named by place, such as
        // "member4" for ranking 4.
        Node.Name = IsTableShow ? "own_member" : $"member{ranking}";
        ShowPlace(ranking);

        userContent.SetActive(isOwn);
        otherContent.SetActive(!isOwn);
        // On the player's own row these two are opposites: IsTableShow brings the bottom picture
        // and hides the background, and without it the reverse holds. On others' rows _userBgObj
        // lies inside the hidden userContent, so its state has no effect.
        bottomImg.SetActive(isOwn && IsTableShow);
        _userBgObj.SetActive(!IsTableShow);
        shown = isOwn ? own : other;
        var cups = member.GetInt("cups");
        shown.personName.Text = LanguageManager.Instance.ChangeName(member.GetString("nickname"));
        shown.personHelps.Text = $"{member.GetInt("helps")}";
        shown.personLevels.Text = $"{member.GetInt("level")}";
        shown.cupNumber.Text = $"{cups}";
        // A member with no cups shows no trophy, rather than a zero.
        shown.cup.SetActive(cups > 0);

        // For the leader the crowned name takes the place of the plain one, so just one of them
        // shows. Of the two labels beside the crown, isOwn picks which is seen, though both are
        // filled.
        personLeader.SetActive(isLeader);
        shown.personName.Node.SetActive(!isLeader);
        leaderName_other.Node.SetActive(!isOwn);
        leaderName_other.Text = LanguageManager.Instance.ChangeName(member.GetString("nickname"));
        leaderName_user.Node.SetActive(isOwn);
        leaderName_user.Text = member.GetString("nickname");
    }

    // Places 1 to 3 wear their medals; from 4 on the number lies on its plate.
    void ShowPlace(int ranking)
    {
        var medal = VkConst.RANK_ICON.ContainsKey(ranking)
            ? ResourceManager.LoadSprite(ResourceManager.GetRankIcon(ranking))
            : null;
        // The choice rests on the sprite and not on the ranking, so a medal that comes back as
        // null also falls back to the plate with its number. The old picture stays on the hidden
        // node until the next medal replaces it.
        rankingSpr.SetActive(medal is not null);
        if (medal is not null)
            rankingSpr.Require<Image>().Picture = medal;
        rankingBg.SetActive(medal is null);
        rankingLab.Text = medal is null ? $"{ranking}" : "";
    }

    /// <summary>
    /// Each figure takes half of FiguresWidth, 100 of 200, so helps and level together fill the
    /// space that NameWidth keeps free.
    /// </summary>
    static Node Figure(string word, out Label number) =>
        Kit.Column(
            0,
            Kit.Text(word, Styles.Note.Sized(20), FiguresWidth / 2, 28),
            Kit.Label(Styles.Strong.Sized(30), FiguresWidth / 2, 40).Named("number").Bind(out number)
        );

    /// <summary>
    /// Each row hears taps, but only the leader gets a popup, and not on the leader's own row. The
    /// popup receives the member's data and does the rest; nothing is removed here.
    /// </summary>
    void OnClickOwnBtn()
    {
        if (Team.IsLedByPlayer && UserId != Team.LeaderId)
            ViewFactory.Instance.PopupWindow<HallOneUserBtn>(
                shown.toggleBg.ToWorld(BubblePlace),
                HallOneUserBtn.Kick,
                Row<Json>()
            );
    }
}
