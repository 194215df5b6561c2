namespace Cubby.Social;

/// <summary>A player's row of a leaderboard. It leads to that player's team, and the own portrait to the settings.</summary>
class HallLeaderBoardPlayerCell : RankCell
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
            Portrait
                .Create(72, out portrait)
                .Named("personalHead")
                .Docked(Anchor.Left, ContentLeft, 3)
                .OnTap(OnClickHead),
            Kit.Column(
                    0,
                    NameLabel(NameWidth, out personName),
                    Kit.PlayerText(Styles.Note.Sized(21).Left(), NameWidth, 28).Bind(out teamName)
                )
                .Docked(Anchor.Left, NameLeft, 3),
            Figure("kit/trophy", out cupNumber).Docked(Anchor.Right, -112, 2).Bind(out cup),
            Kit.Column(
                    0,
                    Kit.Text("Team_level", Styles.Note.Sized(20), 96, 28),
                    Kit.Label(Styles.Strong.Sized(30), 96, 40).Bind(out personLevels)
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

    void OnClickHead()
    {
        if (IsOwn)
            ViewFactory.Instance.PopupWindow<HallSettingsWindow>();
        else
            OnClickCellEvent();
    }
}

/// <summary>A friend's row, which looks and acts as any player's.</summary>
sealed class HallLeaderBoardFriendCell : HallLeaderBoardPlayerCell;

/// <summary>A team's row of a leaderboard.</summary>
sealed class HallLeaderBoardTeamCell : RankCell
{
    Image teamSign = null!;
    Label teamName = null!;
    Label teamScore = null!;

    protected override IEnumerable<Node> Content() =>
        [
            TeamBadges.Create(70, out teamSign).Docked(Anchor.Left, ContentLeft, 3),
            NameLabel(330, out teamName).Docked(Anchor.Left, ContentLeft + 84, 3),
            Kit.Column(
                    0,
                    Kit.Text("Top_score", Styles.Note.Sized(20), 120, 28),
                    Kit.Label(Styles.Strong.Sized(30), 120, 40).Bind(out teamScore)
                )
                .Docked(Anchor.Right, -12, 3),
        ];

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
