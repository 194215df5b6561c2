/*
 * Fills the rows of the three rankings from the server's entries. RankCell builds a row by calling
 * Backdrop and Content, whose out arguments fill the node fields here; its ScrollCell then settles
 * the ownership marks and the rank before Reload writes the rest. A row can be given another entry
 * later, so Reload sets its marks both ways. Player and team rows get their own-row look from
 * StripRankCell, which asks IsPlayers, while the friend row switches its own pictures. A tap
 * reaches OnClickCellEvent, which opens HallViewTeam at the row's card.
 */
namespace Cubby.Social;

/// <summary>A player's row of a leaderboard. It leads to that player's team, and the own portrait to the settings.</summary>
class HallLeaderBoardPlayerCell : StripRankCell
{
    /// <summary>
    /// Comes to 172: the portrait starts at 92 and is 72 wide, so 8 units are left between it and
    /// the name.
    /// </summary>
    const float NameLeft = ContentLeft + 84;
    const float NameWidth = 250;

    /// <summary>
    /// A name here makes OnAttach put the tap on the card and not on the row's node.
    /// </summary>
    protected override string TouchAreaName => "toggleBg";

    Portrait portrait = null!;
    Label personName = null!;
    Label teamName = null!;
    Label personLevels = null!;
    Label cupNumber = null!;
    Node cup = null!;

    /// <summary>
    /// The head has a tap of its own besides the card's, and OnClickHead decides which window it
    /// opens.
    /// </summary>
    protected override IEnumerable<Node> Content() =>
        [
            Kit.Area(72, 72)
                .Named("settingBtn")
                .Docked(Anchor.Left, ContentLeft + 4, 3)
                .OnTap(OnClickHead)
                .With(Portrait.Create(72, out portrait, "personalHead", "personalFrame")),
            Kit.Column(
                    0,
                    NameLabel(NameWidth, out personName).Named("personName"),
                    Kit.PlayerText(Styles.Note.Sized(21).Left(), NameWidth, 28).Bind(out teamName)
                )
                .Docked(Anchor.Left, NameLeft, 3),
            Figure("kit/trophy", "cupNumber", out cupNumber).Named("cup").Docked(Anchor.Right, -112, 2).Bind(out cup),
            Kit.Column(
                    0,
                    Kit.Text("Team_level", Styles.Note.Sized(20), 96, 28),
                    Kit.Label(Styles.Strong.Sized(30), 96, 40).Named("personLevels").Bind(out personLevels)
                )
                .Docked(Anchor.Right, -12, 3),
        ];

    protected override void Reload(Json entry)
    {
        portrait.Show(entry.GetInt("avatar_index"), entry.GetInt("avatar_frame_index"));
        personName.Text = PlayerName(entry.GetString("nickname"));
        teamName.Text = entry.GetString("team_info", "name");
        // Hidden when empty, so that it takes no part in the column under the player's name.
        teamName.Node.SetActive(teamName.Text != "");
        personLevels.Text = $"{entry.GetInt("level")}";
        cupNumber.Text = $"{entry.GetInt("cups")}";
        // The count is written even at 0, but the pill shows only from 1 up.
        cup.SetActive(entry.GetInt("cups") > 0);
    }

    protected override void OnClickCellEvent()
    {
        // A player without a team has no team_info, and the tap then does nothing.
        if (Entry["team_info"] is { } team)
            ViewFactory.Instance.PopupWindow<HallViewTeam>(TouchPlace, HallOneUserBtn.ViewTeam, team);
    }

    /// <summary>
    /// Goes by the id alone, so it holds for the pinned copy as well; StripRankCell and OnClickHead
    /// test IsTableShow separately.
    /// </summary>
    protected override bool IsPlayers(Json entry) => entry.GetInt("user_id") == UserInfoModel.Instance.UserId;

    // The settings button is on for the player's own row and its pinned copy; on any other the head is the row's.
    void OnClickHead()
    {
        if (IsTableShow || IsPlayers(Entry))
            ViewFactory.Instance.PopupWindow<HallSettingsWindow>();
        else
            OnClickCellEvent();
    }
}

/// <summary>
/// A friend's row. The player's own row has a panel and plates of its own; a friend with a team shows the team's
/// name under the friend's, and one without shows the name alone.
/// </summary>
sealed class HallLeaderBoardFriendCell : RankCell
{
    const float NameWidth = 250;

    protected override string TouchAreaName => "bg";

    Portrait portrait = null!;
    /// <summary>
    /// Own and other come in pairs, of which Reload shows one: the panel, the level plate and the
    /// medal plate.
    /// </summary>
    Node ownPanel = null!;
    Node otherPanel = null!;
    Node levelbgUser = null!;
    Node levelbgOther = null!;
    Node medalbgUser = null!;
    Node medalbgOther = null!;
    Node cup = null!;
    Label cupNumber = null!;
    /// <summary>
    /// The name of a friend without a team; name1 holds personName and teamName for one with a
    /// team. Both stand at the same place, so only one of them may be active.
    /// </summary>
    Label name0 = null!;
    Node name1 = null!;
    Label personName = null!;
    Label teamName = null!;
    Label personLevels = null!;
    Node bgRank = null!;
    /// <summary>
    /// The team of the entry now shown, kept by Reload for the tap; null for a friend without one.
    /// </summary>
    Json? teamData;

    /// <summary>
    /// Both looks are built together, since the same row may show the player at one time and a
    /// friend at another; Reload switches between them.
    /// </summary>
    protected override IEnumerable<Node> Backdrop() =>
        [
            Kit.Picture("teams/row_own").Named("_own_panelObj").Stretched().Bind(out ownPanel),
            Kit.Picture("teams/row_line", 5, 62)
                .Named("_other_panelObj")
                .At(Anchor.Left, ContentLeft - 2, 2)
                .Bind(out otherPanel),
            RankPlate(out bgRank),
        ];

    protected override IEnumerable<Node> Content() =>
        [
            Portrait.Create(72, out portrait, "personalHead", "personalFrame").Docked(Anchor.Left, ContentLeft + 4, 3),
            NameLabel(NameWidth, out name0).Named("name0").Docked(Anchor.Left, ContentLeft + 84, 3),
            Kit.Column(
                    0,
                    NameLabel(NameWidth, out personName).Named("personName"),
                    Kit.PlayerText(Styles.Note.Sized(21).Left(), NameWidth, 28).Named("teamName").Bind(out teamName)
                )
                .Named("name1")
                .Docked(Anchor.Left, ContentLeft + 84, 3)
                .Bind(out name1),
            Kit.Area(112, 46)
                .Named("cup")
                .Docked(Anchor.Right, -112, 2)
                .Bind(out cup)
                .With(
                    Kit.Picture("kit/pill:mint").Named("medalbg_user").Stretched().Bind(out medalbgUser),
                    Kit.Well(112, 46).Named("medalbg_other").Bind(out medalbgOther),
                    Kit.Picture("kit/trophy", 46, 46).At(Anchor.Left, 4, 1),
                    Kit.Label(Styles.Strong.Sized(27), 78, 38)
                        .Named("cupNumber")
                        .Docked(Anchor.Right, -6)
                        .Bind(out cupNumber)
                ),
            Kit.Area(96, 72)
                .Docked(Anchor.Right, -12, 3)
                .With(
                    Kit.Picture("kit/pill:mint").Named("levelbg_user").Stretched().Bind(out levelbgUser),
                    Kit.Well(96, 72).Named("levelbg_other").Bind(out levelbgOther),
                    Kit.Column(
                        0,
                        Kit.Text("Team_level", Styles.Note.Sized(20), 96, 28),
                        Kit.Label(Styles.Strong.Sized(30), 96, 40).Named("personLevels").Bind(out personLevels)
                    )
                ),
        ];

    /// <summary>
    /// Keeps the base from tinting the card by IsOwn: the own row is marked in Reload by the
    /// pictures over it.
    /// </summary>
    protected override void ShowOwnership(Image card) => card.Show("kit/card:paper");

    /// <summary>
    /// A medal takes the place of the number, and so of the plate behind it.
    /// </summary>
    protected override void ShowRank(bool medal) => bgRank.SetActive(!medal);

    protected override void Reload(Json entry)
    {
        // Goes by the id and not by IsTableShow, so the pinned copy looks like the own row in the
        // list, unlike on the other boards.
        var own = entry.GetInt("user_id") == UserInfoModel.Instance.UserId;
        ownPanel.SetActive(own);
        levelbgUser.SetActive(own);
        otherPanel.SetActive(!own);
        levelbgOther.SetActive(!own);
        medalbgUser.SetActive(own);
        medalbgOther.SetActive(!own);
        portrait.Show(entry.GetInt("avatar_index"), entry.GetInt("avatar_frame_index"));
        // Both labels get the name, as teamData settles below which of them is seen.
        name0.Text = personName.Text = PlayerName(entry.GetString("nickname"));
        // Set on each reload, null included; otherwise a tap on a reused row could open the
        // previous friend's team.
        teamData = entry["team_info"];
        name0.Node.SetActive(teamData is null);
        name1.SetActive(teamData is not null);
        personLevels.Text = $"{entry.GetInt("level")}";
        teamName.Text = entry.GetString("name");
        teamName.Node.SetActive(teamData is not null);
        if (teamData is not null)
            teamName.Text = teamData.GetString("name");
        cupNumber.Text = $"{entry.GetInt("cups")}";
        cup.SetActive(entry.GetInt("cups") > 0);
    }

    protected override void OnClickCellEvent() => OnClickPersonBarBtn();

    void OnClickPersonBarBtn()
    {
        if (teamData is not null)
            ViewFactory.Instance.PopupWindow<HallViewTeam>(TouchPlace, HallOneUserBtn.ViewTeam, teamData);
    }
}

/// <summary>A team's row of a leaderboard.</summary>
sealed class HallLeaderBoardTeamCell : StripRankCell
{
    protected override string TouchAreaName => "toggleBg";

    Image teamSign = null!;
    Label teamName = null!;
    Label teamScore = null!;

    protected override IEnumerable<Node> Content() =>
        [
            TeamBadges.Create(70, out teamSign).Named("teamSign").Docked(Anchor.Left, ContentLeft, 3),
            NameLabel(330, out teamName).Named("teamName").Docked(Anchor.Left, ContentLeft + 84, 3),
            Kit.Column(
                    0,
                    Kit.Text("Top_score", Styles.Note.Sized(20), 120, 28),
                    Kit.Label(Styles.Strong.Sized(30), 120, 40).Named("teamScore").Bind(out teamScore)
                )
                .Docked(Anchor.Right, -12, 3),
        ];

    // Without a team of its own the player has no row to mark.
    protected override bool IsPlayers(Json entry) => TeamRecord.Own is { } own && entry.GetInt("id") == own.Id;

    protected override void Reload(Json entry)
    {
        teamSign.ShowBadge(entry.GetString("badge"));
        teamName.Text = entry.GetString("name");
        // Read as 64 bits, so a total above 2,147,483,647 still fits.
        teamScore.Text = $"{entry.GetInt64("score")}";
    }

    /// <summary>
    /// The entry is the team itself here, not a player with team_info inside, so it is handed over
    /// whole.
    /// </summary>
    protected override void OnClickCellEvent()
    {
        // An id of 0 or below opens nothing.
        if (Entry.GetInt("id") >= 1)
            ViewFactory.Instance.PopupWindow<HallViewTeam>(TouchPlace, HallOneUserBtn.ViewTeam, Entry);
    }
}
