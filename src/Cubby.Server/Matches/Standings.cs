using System.Security.Cryptography;
using System.Text;

namespace Cubby.Server;

/// <summary>One row of a group's ranking.</summary>
sealed record Standing(JsonObject UserInfo, int Points, long UserId = 0);

/// <summary>The shape of a ranked match, as matches.json gives it.</summary>
/// <param name="BestPerDay">The points that the keenest computer player of the lowest grade makes in a day.</param>
/// <param name="Prizes">The prize list of each rank, from the first.</param>
sealed record MatchRules(int GroupSize, double BestPerDay, JsonArray[] Prizes, int Up = 0, int Down = 0)
{
    public JsonArray PrizeOf(int rank, int points) =>
        points > 0 && rank <= Prizes.Length ? Prizes[rank - 1].DeepClone().AsArray() : [];
}

/// <summary>
/// Ranks a group. On a server that has computer players, those take its empty places. They are not stored: each is worked
/// out from its place and the time, so it gains steadily and stands still once the run is over.
/// </summary>
sealed class Standings(ServerSettings settings, DataFiles files) : IService
{
    const string Mark = " (CPU)";
    const int Avatars = 6;
    const double KeenerPerGrade = 0.3;
    const double SittingsPerDay = 8;

    readonly MatchFile file = files.Read<MatchFile>("server/matches.json");

    public MatchRules League => file.League;
    public MatchRules Master => file.Master;

    /// <summary>The rank of a user's row, from 1.</summary>
    public static int RankOf(List<Standing> rows, long userId) => rows.FindIndex(row => row.UserId == userId) + 1;

    public List<Standing> Of(Call call, EventRun run, MatchEntry entry, MatchRules rules)
    {
        var people = MatchEntries.GroupOf(call, entry);
        var rows = people.Select(each => new Standing(
            Users.Get(call.Db, each.UserId).Info(),
            each.Points,
            each.UserId
        ));
        if (settings.HasComputerPlayers)
        {
            // They set out with the group's first player, who would otherwise find them far ahead.
            var seconds = Math.Min(call.Db.Seconds, run.End.ToUnixTimeSeconds()) - people.Min(each => each.JoinedAt);
            var days = Math.Max(0, seconds) / (double)TimeSpan.SecondsPerDay;
            rows = rows.Concat(
                Enumerable
                    .Range(0, rules.GroupSize)
                    .Skip(people.Count)
                    .Select(place => ComputerPlayer(entry, place, days, rules))
            );
        }
        return [.. rows.OrderByDescending(row => row.Points)];
    }

    Standing ComputerPlayer(MatchEntry group, int place, double days, MatchRules rules)
    {
        var traits = SHA256.HashData(Encoding.UTF8.GetBytes($"{group.Type} {group.Sn} {group.Grade} {group.GroupId}"));
        var trait = traits[place % traits.Length];
        var habit = trait / (double)byte.MaxValue;
        // Few are keen, and each plays in sittings at hours of its own.
        var keenness = Math.Pow((place + habit) / rules.GroupSize, 2) * (1 + KeenerPerGrade * (group.Grade - 1));
        var sittings = Math.Floor(days * SittingsPerDay + habit + 0.5);
        var player = new User
        {
            Name = file.Names[(traits[0] + place) % file.Names.Length] + Mark,
            AvatarIndex = trait % Avatars,
        };
        return new(player.Info(), (int)(sittings / SittingsPerDay * keenness * rules.BestPerDay));
    }

    sealed record MatchFile(string[] Names, MatchRules League, MatchRules Master);
}
