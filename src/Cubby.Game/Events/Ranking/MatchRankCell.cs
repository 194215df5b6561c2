namespace Cubby.Events;

/// <summary>A row of a match's ranking, as the server sent it.</summary>
/// <param name="Zone">"up" or "down" for a row that would change its grade.</param>
sealed record RankRow(int Rank, Json Entry, string Score, bool IsOwn, string Zone = "hold");

/// <summary>What a match's rows call their parts, and which of the two names a row shows.</summary>
/// <param name="OwnBg">The backing of the player's own row.</param>
/// <param name="RankBg">The backing of a rank from 4 on.</param>
/// <param name="FirstName">The name shown when <paramref name="ShowsFirstName"/> holds; the other is shown otherwise.</param>
/// <param name="OwnScore">The score shown in the player's own row instead, for a row that has two.</param>
/// <param name="KeepsRankNumber">The rank's number stays under a medal, rather than giving way to it.</param>
/// <param name="FirstGroup">The group that holds the first name, shown and hidden with it.</param>
/// <param name="HasPinnedStrip">The pinned copy of the own row wears a strip along its foot, in place of its light and
/// of the line after the rank.</param>
sealed record RankCellNames(
    string OwnBg,
    string RankBg,
    string FirstName,
    string SecondName,
    Func<RankRow, bool> ShowsFirstName,
    string Score,
    string? OwnScore = null,
    string Head = "head",
    string Frame = "frame",
    bool KeepsRankNumber = false,
    string? FirstGroup = null,
    bool HasPinnedStrip = false
)
{
    public static readonly RankCellNames Medal = new(
        "selfBg",
        "rankBg",
        "selfName",
        "otherName",
        row => row.IsOwn,
        "starCount_other",
        "starCount_self",
        "personalHead",
        "personalFrame",
        KeepsRankNumber: true
    );

    public static readonly RankCellNames Master = new(
        "bgSelf",
        "ranking4",
        "roleName",
        "personalname",
        row => row.Entry["team_info"] is not null,
        "cupCount",
        FirstGroup: "name",
        HasPinnedStrip: true
    );
}

/// <summary>One row of the medal match's or the master match's ranking.</summary>
/// <param name="names">What the row calls its parts.</param>
/// <param name="scoreIcon">The picture of what is counted.</param>
/// <param name="showsGift">A row's prizes are behind a gift, which tells its window where to show them; otherwise the first
/// prize stands in the row itself.</param>
/// <param name="cardHeight">How high the row's card is drawn, within the row.</param>
abstract class MatchRankCell(RankCellNames names, string scoreIcon, bool showsGift, float cardHeight) : ListCell
{
    public const float Width = 640;
    public const float Height = 88;

    // The prize is drawn small, so its count is drawn large for it.
    const float PrizeFontSize = 44;
    const float PrizeFactor = 0.8f;
    const float FreeItemFactor = 0.5f;
    const float FreeItemDrop = -15;

    // A gift's prizes are shown this far to the right of it, in world units.
    const float GiftPreviewOffset = 1.5f;

    Node ownBg = null!;
    Node rankBg = null!;
    Image imgRank = null!;
    Image zone = null!;
    Image teamIcon = null!;
    Label labelRank = null!;
    Label firstName = null!;
    Node firstShown = null!;
    Node? bottomImg;
    Node? leftLine;
    Label secondName = null!;
    Label score = null!;
    Label? ownScore;
    Portrait portrait = null!;
    Node prize = null!;
    List<PropInfo> prizeList = [];
    RankRow? shown;

    protected override void OnAttach()
    {
        Node.With(
            Kit.Card(Width, cardHeight),
            Kit.Card(Width, cardHeight, "yellow").Named(names.OwnBg).Bind(out ownBg),
            Kit.Picture("kit/up", 26).At(-298, 3).Bind(out zone),
            Kit.Picture("kit/badge:blue", 54).Named(names.RankBg).At(-250, 3).Bind(out rankBg),
            Kit.Label(Styles.Heading, 60, 50).Named("labelRank").At(-250, 3).Bind(out labelRank),
            Kit.Picture("kit/medal", 60, 70).Named("imgRank").At(-250, 2).Bind(out imgRank),
            Portrait.Create(68, out portrait, names.Head, names.Frame).At(-176, 3),
            FirstNameText(),
            NameText(names.SecondName).Bind(out secondName),
            Kit.Picture("hall/team", 36, 36).Named("teamIcon").At(-146, -18).Bind(out teamIcon),
            Kit.Area(70, 70).Named("rewardNode").At(132, 3).Bind(out prize),
            Kit.Picture("kit/pill", 124, 44)
                .At(246, 3)
                .With(Kit.Picture(scoreIcon, 50, 50).At(-48, 0), ScoreText(names.Score).Bind(out score))
                .Bind(out var pill)
        );
        if (names.OwnScore is { } own)
        {
            pill.With(ScoreText(own).Bind(out Label second));
            ownScore = second;
        }
        if (names.HasPinnedStrip)
            AddPinnedStrip();
        if (showsGift)
            prize.With(Kit.Picture("kit/gift:purple", 58).Named("giftObj")).OnTap(OnClickGiftBtn);
        Node.With(ClickSounds.Add(new Button(OnClickCellEvent) { PressedScale = 1 }));
    }

    Node FirstNameText()
    {
        var text = NameText(names.FirstName).Bind(out firstName);
        return firstShown = names.FirstGroup is { } group ? new Node(group).Stretched().With(text) : text;
    }

    // Over the cards, under the rest.
    void AddPinnedStrip()
    {
        Node.Add(
            Kit.Picture("teams/row_bottom").Named("bottomImg").Stretched(0, 74, 0, 0).Bind(out Node strip)
        ).SiblingIndex = 2;
        Node.Add(Kit.Picture("teams/row_line", 5, 62).Named("left_line").At(-213, 2).Bind(out Node line)).SiblingIndex =
            3;
        (bottomImg, leftLine) = (strip, line);
    }

    static Node ScoreText(string name) => Kit.Label(Styles.Number.Sized(28), 80, 40).Named(name).At(14, 0);

    static Node NameText(string name) => Kit.PlayerText(Styles.Strong.Sized(28).Left(), 220, 44).Named(name).At(-20, 3);

    protected override void ScrollCell(int index) => Fill(Row<RankRow>());

    protected void Fill(RankRow row)
    {
        shown = row;
        var user = row.Entry["user_info"];
        ownBg.SetActive(row.IsOwn && !IsTableShow);
        bottomImg?.SetActive(IsTableShow);
        if (IsTableShow)
            leftLine?.SetActive(false);
        zone.Node.SetActive(row.Zone != "hold");
        zone.Show(row.Zone == "up" ? "kit/up:green" : "kit/down:red");
        var medal = VkConst.RANK_ICON.ContainsKey(row.Rank)
            ? ResourceManager.LoadSprite(ResourceManager.GetRankIcon(row.Rank))
            : null;
        imgRank.Picture = medal;
        imgRank.Node.SetActive(medal is not null);
        labelRank.Text = medal is null || names.KeepsRankNumber ? $"{row.Rank}" : "";
        rankBg.SetActive(medal is null);
        portrait.Show(user.GetInt("avatar_index"), user.GetInt("avatar_frame_index"));
        firstName.Text = secondName.Text = LanguageManager.Instance.ChangeName(user.GetString("name"));
        var showsFirst = names.ShowsFirstName(row);
        firstShown.SetActive(showsFirst);
        secondName.Node.SetActive(!showsFirst);
        teamIcon.Picture = row.Entry["team_info"] is { } team
            ? ResourceManager.LoadSprite(ResourceManager.GetTeamBadge(team.GetString("badge")))
            : null;
        teamIcon.Node.SetActive(teamIcon.Picture is not null);
        score.Text = row.Score;
        if (ownScore is not null)
        {
            ownScore.Text = row.Score;
            ownScore.Node.SetActive(row.IsOwn);
            score.Node.SetActive(!row.IsOwn);
        }

        prizeList = MatchPrize.Read(row.Entry["prize_list"]);
        prize.SetActive(prizeList.Count > 0);
        if (!showsGift && prizeList is [var first, ..])
            ShowPrize(first);
    }

    // A timed free item is drawn smaller and lower than other prizes.
    void ShowPrize(PropInfo first)
    {
        PropHelper.AddPropToBlockNode(prize, first.PropId, first.Count, first.Seconds, fontSize: PrizeFontSize);
        var (factor, offset) = PropHelper.IsFreeItem(first.PropId) ? (FreeItemFactor, FreeItemDrop) : (PrizeFactor, 0);
        var icon = prize.Children[^1];
        icon.Scaled(icon.Scale.X * factor).Y = offset;
    }

    void OnClickGiftBtn() =>
        ViewComponent.SendNotification(
            VkConst.Event.NOTICE_MEDAL_MATCH_CLICK_CELL_GIFT,
            new Json
            {
                ["x"] = prize.WorldPosition.X + GiftPreviewOffset,
                ["y"] = Node.WorldPosition.Y,
                ["prizeList"] = shown?.Entry["prize_list"]?.Clone(),
            }
        );

    void OnClickCellEvent()
    {
        if (shown?.Entry["team_info"] is { } team)
            ViewFactory.Instance.PopupWindow<HallOneUserBtn>(Node.WorldPosition, HallOneUserBtn.ViewTeam, team);
    }
}
