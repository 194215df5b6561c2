namespace Cubby.Social;

/// <summary>What a leader sets when founding a team, and may change later: its description, its type and its level limit.</summary>
/// <param name="openWord">The word for a team that anyone may join.</param>
/// <param name="closedWord">The word for one whose leader decides.</param>
/// <param name="descriptionName">The name of the description's field.</param>
/// <param name="levelName">The name of the level limit's label.</param>
sealed class TeamSettingsForm(string openWord, string closedWord, string descriptionName, string levelName)
    : ViewComponent
{
    const int LongestSummary = 120;
    const int LevelStep = 50;
    const int HighestLimit = 1200;
    const float CaptionWidth = 170;
    const string Lower = "-";
    const string Raise = "+";

    TextField description = null!;
    Label teamType = null!;
    Label requiredLevel = null!;
    bool isOpen;
    bool isMax;
    int limit;

    public string Summary => description.Text;

    static int PlayerLevel => UserInfoModel.Instance.CurrentLevel;
    static int NextStepAbovePlayer => PlayerLevel - PlayerLevel % LevelStep + LevelStep;

    /// <summary>Starts from a team's settings; those of no team are open to all.</summary>
    public void Show(TeamRecord team)
    {
        description.Text = team.Summary;
        isMax = false;
        SetOpen(team.JoinType != TeamRecord.Review);
        SetLimit(team.LevelLimit);
    }

    /// <summary>Writes the settings into a command's parameters or a team's record.</summary>
    public Json WriteTo(Json tree)
    {
        tree["summary"] = Summary;
        tree["join_type"] = isOpen ? TeamRecord.Free : TeamRecord.Review;
        tree["level_limit"] = limit;
        return tree;
    }

    protected override Node Layout() =>
        Kit.Column(
            18,
            Kit.Field("Team_summary_hint", LongestSummary, height: 190, wraps: true)
                .Named(descriptionName)
                .Bind(out description),
            Setting(
                "Team_type",
                Kit.RoundButton("left", ButtonColour.Blue, OnClickChangeTeamType),
                Value(222, out teamType, "teamType"),
                Kit.RoundButton("right", ButtonColour.Blue, OnClickChangeTeamType)
            ),
            Setting(
                "Team_required_level",
                Kit.RoundButton("minus", ButtonColour.Blue, () => OnClickChangeRequiredLevel(Lower)),
                Value(112, out requiredLevel, levelName),
                Kit.RoundButton("plus", ButtonColour.Blue, () => OnClickChangeRequiredLevel(Raise)).Named("raise"),
                Kit.Button("Team_max", ButtonColour.Orange, () => OnClickChangeRequiredLevel("max"), 104, 64)
            )
        );

    static Node Setting(string word, params Node[] controls) =>
        Kit.Row(
            6,
            controls.Prepend(Kit.Text(word, Styles.Heading.Sized(26).Left() with { Wrap = true }, CaptionWidth, 70))
        );

    static Node Value(float width, out Label label, string name) =>
        Kit.Well(width, 64).With(Kit.Label(Styles.Strong.Sized(30), width - 20, 50).Named(name).Bind(out label));

    void OnClickChangeTeamType() => SetOpen(!isOpen);

    void SetOpen(bool value) => teamType.Text = Word.GetWord((isOpen = value) ? openWord : closedWord);

    void SetLimit(int value) => requiredLevel.Text = $"{limit = Math.Clamp(value, 0, HighestLimit)}";

    /// <summary>Steps the level limit down with "-", up with "+", and with any other text up to one step past the leader.</summary>
    void OnClickChangeRequiredLevel(string sign)
    {
        if (sign == Lower)
        {
            if (limit < 1)
                return;
            isMax = false;
            SetLimit(limit - LevelStep);
            return;
        }
        if (!CheckMayRaise())
            return;
        if (sign == Raise)
            SetLimit(limit + LevelStep);
        else if (isMax)
            HallTipWindow.ShowText("already reach max");
        else
        {
            isMax = true;
            SetLimit(NextStepAbovePlayer);
        }
    }

    // The limit may go one step past the leader's own level.
    bool CheckMayRaise()
    {
        if (PlayerLevel < limit)
            HallTipWindow.ShowText(Word.Format("Create_team_limit", NextStepAbovePlayer));
        return PlayerLevel >= limit;
    }
}
