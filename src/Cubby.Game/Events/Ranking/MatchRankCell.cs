namespace Cubby.Events;

/// <summary>A row of a match's ranking, as the server sent it.</summary>
/// <param name="Zone">"up" or "down" for a row that would change its grade.</param>
sealed record RankRow(int Rank, Json Entry, string Score, bool IsOwn, string Zone = "hold");

/// <summary>What a match's rows call their parts, and which of the two names a row shows.</summary>
/// <param name="OwnBg">The backing of the player's own row.</param>
/// <param name="RankBg">The backing of a rank from 4 on.</param>
/// <param name="FirstName">The name shown when <paramref name="ShowsFirstName"/> holds; the other is shown otherwise.</param>
sealed record RankCellNames(
    string OwnBg,
    string RankBg,
    string FirstName,
    string SecondName,
    Func<RankRow, bool> ShowsFirstName,
    string Score
)
{
    public static readonly RankCellNames Medal = new(
        "selfBg",
        "rankBg",
        "selfName",
        "otherName",
        row => row.IsOwn,
        "starCount"
    );

    public static readonly RankCellNames Master = new(
        "bgSelf",
        "ranking4",
        "roleName",
        "personalname",
        row => row.Entry["team_info"] is not null,
        "cupCount"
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

    // A gift's prizes are shown this far to the right of it, in world units.
    const float GiftPreviewOffset = 1.5f;

    Node ownBg = null!;
    Node rankBg = null!;
    Image imgRank = null!;
    Image zone = null!;
    Image teamIcon = null!;
    Label labelRank = null!;
    Label firstName = null!;
    Label secondName = null!;
    Label score = null!;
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
            Portrait.Create(68, out portrait).At(-176, 3),
            NameText(names.FirstName).Bind(out firstName),
            NameText(names.SecondName).Bind(out secondName),
            Kit.Picture("hall/team", 36, 36).Named("teamIcon").At(-146, -18).Bind(out teamIcon),
            Kit.Area(70, 70).Named("rewardNode").At(132, 3).Bind(out prize),
            Kit.Picture("kit/pill", 124, 44)
                .At(246, 3)
                .With(
                    Kit.Picture(scoreIcon, 50, 50).At(-48, 0),
                    Kit.Label(Styles.Number.Sized(28), 80, 40).Named(names.Score).At(14, 0).Bind(out score)
                )
        );
        if (showsGift)
            prize.With(Kit.Picture("kit/gift:purple", 58).Named("giftObj")).OnTap(OnClickGiftBtn);
        Node.With(ClickSounds.Add(new Button(OnClickCellEvent) { PressedScale = 1 }));
    }

    static Node NameText(string name) => Kit.PlayerText(Styles.Strong.Sized(28).Left(), 220, 44).Named(name).At(-20, 3);

    protected override void ScrollCell(int index) => Fill(Row<RankRow>());

    protected void Fill(RankRow row)
    {
        shown = row;
        var user = row.Entry["user_info"];
        ownBg.SetActive(row.IsOwn);
        zone.Node.SetActive(row.Zone != "hold");
        zone.Show(row.Zone == "up" ? "kit/up:green" : "kit/down:red");
        var medal = VkConst.RANK_ICON.ContainsKey(row.Rank)
            ? ResourceManager.LoadSprite(ResourceManager.GetRankIcon(row.Rank))
            : null;
        imgRank.Picture = medal;
        labelRank.Text = medal is null ? $"{row.Rank}" : "";
        rankBg.SetActive(medal is null);
        portrait.Show(user.GetInt("avatar_index"), user.GetInt("avatar_frame_index"));
        firstName.Text = secondName.Text = LanguageManager.Instance.ChangeName(user.GetString("name"));
        var showsFirst = names.ShowsFirstName(row);
        firstName.Node.SetActive(showsFirst);
        secondName.Node.SetActive(!showsFirst);
        teamIcon.Picture = row.Entry["team_info"] is { } team
            ? ResourceManager.LoadSprite(ResourceManager.GetTeamBadge(team.GetString("badge")))
            : null;
        score.Text = row.Score;

        prizeList = MatchPrize.Read(row.Entry["prize_list"]);
        prize.SetActive(prizeList.Count > 0);
        if (!showsGift && prizeList is [var first, ..])
            PropHelper.AddPropToBlockNode(prize, first.PropId, first.Count, first.Seconds, fontSize: PrizeFontSize);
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
