namespace Cubby.Server;

/// <summary>
/// The teams of computer players, on a server that has those. They give lives and ask for them, but never chat, and
/// their names say what they are.
/// </summary>
sealed class ComputerTeams(ServerSettings settings, DataFiles files, LifeRequests requests) : IService
{
    const string Mark = " (CPU)";
    const int SecondsBetweenHelps = 90;
    const int Avatars = 6;

    public void EnsureFounded(Transaction db)
    {
        if (!settings.HasComputerPlayers || db.First<bool>("SELECT 1 FROM team_members WHERE is_computer"))
            return;
        var roster = files.Read<Roster>("server/computer_teams.json");
        var playersMade = 0;
        foreach (var row in roster.Teams)
        {
            var team = new Team
            {
                Name = row.Name + Mark,
                Badge = row.Badge,
                Summary = roster.Summary,
                LevelLimit = row.LevelLimit,
                LeaderId = CreatePlayer(row, 0),
            };
            var id = Teams.Found(db, team, isComputer: true);
            for (var place = 1; place < row.Members; place++)
                Teams.AddMember(db, id, CreatePlayer(row, place), isComputer: true);
        }

        // Their levels fall evenly from the leader's to the team's limit.
        long CreatePlayer(TeamRow row, int place)
        {
            var id = Users.Create(db, roster.NameOf(playersMade++) + Mark).Id;
            var level = row.TopLevel - (row.TopLevel - row.LevelLimit) * place / row.Members;
            db.Execute(
                "UPDATE users SET level = @level, avatar_index = id % @Avatars WHERE id = @id",
                new
                {
                    id,
                    level,
                    Avatars,
                }
            );
            return id;
        }
    }

    /// <summary>Does what a team's computer players would have done by now.</summary>
    public void CatchUp(Transaction db, Team team)
    {
        if (!settings.HasComputerPlayers)
            return;
        var players = Teams
            .Members(db, team.Id)
            .Where(member => member.IsComputer)
            .Select(member => member.UserId)
            .ToList();
        if (players.Count == 0)
            return;
        var open = TeamMessages.Open(db, team.Id, TeamMessage.Help);
        foreach (var request in open.Where(request => !players.Contains(request.UserId)))
            Answer(db, request, players);

        var own = open.Find(request => players.Contains(request.UserId));
        if (own is not null && db.Seconds < own.AddedAt + LifeRequests.CoolDownSeconds)
            return;
        if (own is not null)
            TeamMessages.Close(db, own.Id);
        LifeRequests.Open(db, team.Id, players[(int)(db.Seconds / LifeRequests.CoolDownSeconds % players.Count)]);
    }

    // The first life comes at once.
    void Answer(Transaction db, TeamMessage request, List<long> players)
    {
        var helpers = LifeRequests.Helpers(db, request);
        var due = Math.Min(1 + (db.Seconds - request.AddedAt) / SecondsBetweenHelps, LifeRequests.LivesInRequest);
        foreach (var player in players.Except(helpers).Take((int)due - helpers.Count))
            requests.Give(db, request, player);
    }

    sealed record Roster(string Summary, string[] Names, string Initials, TeamRow[] Teams)
    {
        const int InitialStride = 8;

        /// <summary>
        /// A first name and a surname's initial. The initials of neighbours lie a stride apart, so that they don't run in
        /// order, and a name's initial moves on by one at each round of the names, so that no two players share both while
        /// there are fewer rounds than initials.
        /// </summary>
        public string NameOf(int player)
        {
            var (round, first) = Math.DivRem(player, Names.Length);
            return $"{Names[first]} {Initials[(first * InitialStride + round) % Initials.Length]}.";
        }
    }

    sealed record TeamRow(string Name, string Badge, int Members, int LevelLimit, int TopLevel);
}
