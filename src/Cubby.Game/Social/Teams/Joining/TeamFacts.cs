/*
 * Lays out a team's header, summary and four figures for the info windows. A window with only a
 * list entry calls ShowEntry first and Show once the full record is there; both write to the same
 * labels, so the later call wins.
 */
namespace Cubby.Social;

/// <summary>What the two info windows tell of a team: its header, its description and four figures.</summary>
sealed class TeamFacts : ViewComponent
{
    const float FactWidth = 246;

    TeamHeader header = null!;
    Label teamSummary = null!;
    Label teamScore = null!;
    Label teamWeeklyHelps = null!;
    Label teamRequiredLevel = null!;
    Label teamType = null!;

    /// <summary>Shows what a list knows of a team, while the rest is on its way.</summary>
    public void ShowEntry(TeamRecord team)
    {
        header.Show(team);
        // Empties the labels so that no figure of a team shown before stands under the new team's
        // header.
        teamSummary.Text = teamScore.Text = teamWeeklyHelps.Text = teamRequiredLevel.Text = teamType.Text = "";
    }

    /// <summary>
    /// The caller passes the text for the team's type, since the two windows choose it in different
    /// ways. The rest is read from the record.
    /// </summary>
    public void Show(TeamRecord team, string type)
    {
        header.Show(team);
        teamSummary.Text = team.Summary;
        teamScore.Text = $"{team.Score}";
        teamWeeklyHelps.Text = $"{team.HelpsNumber}";
        teamRequiredLevel.Text = $"{team.LevelLimit}";
        teamType.Text = type;
    }

    protected override Node Layout() =>
        Kit.Column(
            10,
            TeamHeader.Create(Kit.ContentWidth, out header),
            Kit.PlayerText(Styles.Body.Sized(26).Left(), Kit.ContentWidth, 100)
                .Named("teamSummary")
                .Bind(out teamSummary),
            Kit.Well(Kit.ContentWidth, 176)
                .With(
                    Kit.Grid(
                        2,
                        6,
                        Fact("Team_score", "teamScore", out teamScore),
                        Fact("Team_weekly_helps", "teamWeeklyHelps", out teamWeeklyHelps),
                        Fact("Team_required_level", "teamRequiredLevel", out teamRequiredLevel),
                        Fact("Team_type", "teamType", out teamType)
                    )
                )
        );

    /// <summary>
    /// Stacks a caption over an empty label and hands the label out, so that Show can fill it
    /// later. The name goes on the label's node, not on the column.
    /// </summary>
    static Node Fact(string word, string name, out Label value) =>
        Kit.Column(
            0,
            Kit.Text(word, Styles.Note, FactWidth, 32),
            Kit.Label(Styles.Strong.Sized(30), FactWidth, 42).Named(name).Bind(out value)
        );
}
