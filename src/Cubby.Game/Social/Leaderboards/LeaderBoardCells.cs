namespace Cubby.Social;

/// <summary>
/// A row of the leaderboards. Its card stays paper: the player's own row lies under a light of its own, and the
/// pinned copy of it wears a strip along its foot in place of the light and of the line after the rank.
/// </summary>
abstract class LeaderBoardCell : RankCell
{
    Node userBgObj = null!;
    Node bottomImg = null!;
    Node leftLine = null!;
    Node bgRank = null!;

    protected override IEnumerable<Node> Backdrop() =>
        [
            Kit.Picture("teams/row_own").Named("_userBgObj").Stretched().Bind(out userBgObj),
            Kit.Picture("teams/row_bottom").Named("bottomImg").Stretched(0, 74, 0, 0).Bind(out bottomImg),
            Kit.Picture("teams/row_line", 5, 62)
                .Named("left_line")
                .At(Anchor.Left, ContentLeft - 2, 2)
                .Bind(out leftLine),
            Kit.Picture("teams/rank_bg", 68, 52).Named("bgRank").At(Anchor.Left, 46, 2).Bind(out bgRank),
        ];

    /// <summary>Whether the row is the player's, leaving aside the pinned copy.</summary>
    protected abstract bool IsPlayers(Json entry);

    protected override void ShowOwnership(Image card)
    {
        card.Show("kit/card:paper");
        bottomImg.SetActive(IsTableShow);
        leftLine.SetActive(!IsTableShow);
        userBgObj.SetActive(!IsTableShow && IsPlayers(Entry));
    }

    protected override void ShowRank(bool medal) => bgRank.SetActive(!medal);
}

/// <summary>A player's row of a leaderboard. It leads to that player's team, and the own portrait to the settings.</summary>
class HallLeaderBoardPlayerCell : LeaderBoardCell
{
    const float NameLeft = ContentLeft + 84;
    const float NameWidth = 250;

    Portrait portrait = null!;
    Label personName = null!;
    Label teamName = null!;
    Label personLevels = null!;
    Label cupNumber = null!;
    Node cup = null!;

    protected override IEnumerable<Node> Content() =>
        [
            Kit.Area(72, 72)
                .Named("settingBtn")
                .Docked(Anchor.Left, ContentLeft + 4, 3)
                .OnTap(OnClickHead)
                .With(Portrait.Create(72, out portrait).Named("personalHead")),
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
        teamName.Node.SetActive(teamName.Text != "");
        personLevels.Text = $"{entry.GetInt("level")}";
        cupNumber.Text = $"{entry.GetInt("cups")}";
        cup.SetActive(entry.GetInt("cups") > 0);
    }

    protected override void OnClickCellEvent()
    {
        if (Entry["team_info"] is { } team)
            ViewFactory.Instance.PopupWindow<HallViewTeam>(Node.WorldPosition, HallOneUserBtn.ViewTeam, team);
    }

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

/// <summary>A friend's row, which looks and acts as any player's.</summary>
sealed class HallLeaderBoardFriendCell : HallLeaderBoardPlayerCell;

/// <summary>A team's row of a leaderboard.</summary>
sealed class HallLeaderBoardTeamCell : LeaderBoardCell
{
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
        teamScore.Text = $"{entry.GetInt64("score")}";
    }

    protected override void OnClickCellEvent()
    {
        if (Entry.GetInt("id") >= 1)
            ViewFactory.Instance.PopupWindow<HallViewTeam>(Node.WorldPosition, HallOneUserBtn.ViewTeam, Entry);
    }
}
