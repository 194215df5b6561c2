namespace Cubby.Social;

/// <summary>A team's badge and name, over a line that says how full it is.</summary>
sealed class TeamHeader(float width) : ViewComponent
{
    const float BadgeSide = 100;
    const float Gap = 16;

    Image teamSign = null!;
    Label teamName = null!;
    Label teamNumber = null!;

    public static Node Create(float width, out TeamHeader header) => new Node("team").With(header = new(width));

    public Image TeamSign => teamSign;

    /// <summary>Names its badge and its name, for a window that shows two teams.</summary>
    public void NameParts(string sign, string name) => (teamSign.Node.Name, teamName.Node.Name) = (sign, name);

    /// <summary>Names the line under the name, for a page that shows something else there.</summary>
    public void NameLine(string line) => teamNumber.Node.Name = line;

    /// <param name="line">What stands under the name, in place of the member count.</param>
    public void Show(TeamRecord team, string? line = null)
    {
        teamSign.ShowBadge(team.Badge);
        teamName.Text = team.Name;
        teamNumber.Text = line ?? team.Fullness;
    }

    protected override Node Layout()
    {
        var textWidth = width - BadgeSide - Gap;
        return Kit.Area(width, BadgeSide)
            .With(
                TeamBadges.Create(BadgeSide, out teamSign).Named("teamSign").Docked(Anchor.Left),
                Kit.PlayerText(Styles.Strong.Left(), textWidth, 46)
                    .Docked(Anchor.Right, 0, 20)
                    .Named("teamName")
                    .Bind(out teamName),
                Kit.Label(Styles.Note.Left(), textWidth, 34)
                    .Docked(Anchor.Right, 0, -22)
                    .Named("teamNumber")
                    .Bind(out teamNumber)
            );
    }
}
