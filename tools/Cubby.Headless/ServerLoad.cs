using System.Text.Json.Nodes;
using Cubby.Server;

namespace Cubby.Headless;

/// <summary>What the server's benchmark and its tests of load and attack fill it with.</summary>
static class ServerLoad
{
    /// <summary>A "levels" object of wins from level 1, as a record or a master submission carries them.</summary>
    /// <param name="withScore">Without, twenty thousand fit in a frame.</param>
    public static JsonObject Wins(int count, bool withScore = true) =>
        new(
            Enumerable
                .Range(1, count)
                .Select(level =>
                    KeyValuePair.Create(
                        $"{level}",
                        (JsonNode?)(
                            withScore
                                ? new JsonObject { ["star"] = 3, ["score"] = 1000 }
                                : new JsonObject { ["star"] = 3 }
                        )
                    )
                )
        );

    /// <summary>Users at levels from 1 to 1,200 in five countries, each twentieth of them leading a team of twenty.</summary>
    public static int AddCrowd(Transaction db, int users) =>
        db.Execute(
            """
            WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < @users)
            INSERT INTO users (name, level, location, created_at, seen_at)
            SELECT 'Player ' || i, 1 + i * 7919 % 1200, substr('DEJPUSFRGB', 1 + i % 5 * 2, 2), @Seconds, @Seconds
            FROM n;
            INSERT INTO teams (name, badge, summary, join_type, level_limit, leader_id)
            SELECT 'Team ' || id, 'Leaf', '', 'free', 0, id FROM users WHERE name LIKE 'Player %' AND id % 20 = 0;
            INSERT INTO team_members (user_id, team_id, joined_at)
            SELECT users.id, teams.id, @Seconds FROM users JOIN teams ON teams.leader_id = users.id / 20 * 20
            WHERE users.name LIKE 'Player %';
            """,
            new { users, db.Seconds }
        );
}
