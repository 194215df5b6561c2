/*
 * Holds the recommended team and draws its header above the reward for joining. The owner passes
 * each reply to SetTeamDate, calls ShowReward for the reward line, and reads Team when a button is
 * tapped.
 */
namespace Cubby.Social;

/// <summary>The team that the server recommends, and what joining it brings.</summary>
sealed class TeamInvitation : ViewComponent
{
    const float Width = 480;

    TeamHeader header = null!;
    Node coinsReward = null!;
    Node livesReward = null!;

    /// <summary>Null until the server has named one.</summary>
    public TeamRecord? Team { get; private set; }

    /// <summary>Takes a reply to "team_recommand".</summary>
    public void SetTeamDate(Json result)
    {
        // A reply without "team_info" sets Team to null but leaves the header as it was, so owners
        // must test Team before they act.
        Team = result["team_info"] is { } tree ? new(tree) : null;
        if (Team is { } team)
            header.Show(team);
    }

    /// <summary>
    /// Shows just one of the two rewards. The flag is read only at this call, so a later change
    /// needs another call.
    /// </summary>
    public void ShowReward()
    {
        coinsReward.SetActive(TeamModel.ShowsCoinsLabel);
        livesReward.SetActive(!TeamModel.ShowsCoinsLabel);
    }

    protected override Node Layout() =>
        Kit.Column(
            12,
            TeamHeader.Create(Width, out header),
            Kit.Well(Width, 104)
                .Named("teamReward")
                .With(
                    Reward("props/coin", "Team_invite_coins").Bind(out coinsReward),
                    Reward("props/heart", "Team_invite_lives").Bind(out livesReward)
                )
        );

    static Node Reward(string picture, string word) =>
        Kit.Row(14, Kit.Picture(picture, 70, 70), Kit.Text(word, Styles.Body.Sized(27).Left(), Width - 120, 84));
}
