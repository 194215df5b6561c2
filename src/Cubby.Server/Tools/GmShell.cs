/*
 * Splits one line into words, matches them against the patterns in Answer, and replies with the
 * command's name and a text. Most handlers work through the call's transaction, while closing and
 * restarting a match or event goes to the calendar. Bad arguments and unknown commands leave by
 * exception, so a normal reply means that the command ran to its end.
 */
using System.Globalization;

namespace Cubby.Server;

/// <summary>Answers the lines that the game's GM console forwards.</summary>
sealed class GmShell(Calendar calendar, TimeProvider time) : IService
{
    const int StressEvents = 1000;
    const int MostFound = 20;
    const int MostAdded = 200;
    const int LongestLine = 1000;

    [Command("tool_shell", Access.DebugUser)]
    JsonObject Run(Call call)
    {
        var words = call.Args.Text("cc", LongestLine).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // This must come before words[0] is read: a line of nothing but spaces gives no words, and
        // Answer refuses it before the index could fail.
        var content = Answer(call, words);
        return new() { ["cc_cmd"] = words[0], ["content"] = content };
    }

    /// <summary>
    /// Takes digits only, so a sign, a space or a separator is refused, as is anything above
    /// 2147483647. The result therefore fits the int casts in Answer; it is a long so that the
    /// products in AddUsers don't overflow.
    /// </summary>
    static long Number(string word) =>
        int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Args.Wrong("cc");

    static string Lines(IEnumerable<string> lines) => string.Join('\n', lines.DefaultIfEmpty("Nothing found."));

    static string Describe(User user) => $"{user.Id} {user.Name}, level {user.Level}";

    static string Describe(Team team) => $"{team.Id} {team.Name}, {team.MemberNumber} members, led by {team.LeaderId}";

    static string Reset(Call call)
    {
        Records.Reset(call.Db, call.UserId);
        return "";
    }

    /// <summary>
    /// instr takes the word literally, so % and _ are no wildcards as they would be with LIKE. The
    /// query yields ids only, and each user is then loaded to be described.
    /// </summary>
    static string SearchUsers(Transaction db, string word) =>
        Lines(
            db.All<long>(
                    "SELECT id FROM users WHERE instr(lower(name), lower(@word)) > 0 LIMIT @MostFound",
                    new { word, MostFound }
                )
                .Select(id => Describe(Users.Get(db, id)))
        );

    static string SearchTeams(Transaction db, string word) =>
        Lines(
            Teams
                .Where(db, "instr(lower(name), lower(@word)) > 0 LIMIT @MostFound", new { word, MostFound })
                .Select(Describe)
        );

    /// <summary>Makes users whose levels are spread evenly over a range.</summary>
    static string AddUsers(Transaction db, long count, long from, long to)
    {
        if (count is < 1 or > MostAdded || from > to)
            throw Args.Wrong("cc");
        List<long> ids = [];
        for (var i = 0; i < count; i++)
        {
            ids.Add(Users.Create(db, $"Tester {i + 1}").Id);
            // The first user gets the lowest level and the last the highest: 3 users from 10 to 20
            // get 10, 10 + 10 * 1 / 2 = 15, and 20. For a single user count - 1 is 0, so the
            // divisor is held at 1 and the level is the lowest.
            Users.Reach(db, ids[i], (int)(from + (to - from) * i / Math.Max(1, count - 1)));
        }
        return string.Join(',', ids);
    }

    static string AddToTeam(Transaction db, string userIds, long teamId)
    {
        // Accepts the list as AddUsers returns it, with or without square brackets. Select is
        // lazy, so each id is parsed and looked up only after the users before it have been added.
        foreach (var user in userIds.Trim('[', ']').Split(',').Select(id => Users.Get(db, Number(id))))
        {
            // The team is read again in each round, because the member added in the round before
            // may have filled it.
            if (Teams.Get(db, teamId).IsFull || Teams.Of(db, user.Id) is not null)
                throw new Refusal(Code.Forbidden, "The team is full, or the user has one.");
            Teams.AddMember(db, teamId, user.Id);
        }
        return Describe(Teams.Get(db, teamId));
    }

    /// <summary>Sets a number of the stored record. The user's game takes that over only if its own level is lower.</summary>
    static string ChangeUser(Transaction db, User user, string field, int count)
    {
        var record = Records.Read(db, user.Id);
        // A field can be set only if the record already holds a number there; a missing one yields
        // null and is refused as well. currentLevel is exempt, so it need not be present.
        if (field != "currentLevel" && record[field]?.GetValueKind() != System.Text.Json.JsonValueKind.Number)
            throw Args.Wrong("cc");
        record[field] = count;
        var level = field == "currentLevel" ? count : user.Level;
        if (!Records.Store(db, user.Id, level, record))
            throw new Refusal(Code.Forbidden, "A level can't be lowered.");
        Users.Reach(db, user.Id, level);
        return "";
    }

    string Answer(Call call, string[] words)
    {
        var db = call.Db;
        // A pattern fits only a line with exactly its number of words, so an optional argument
        // needs a pattern of its own and no argument can contain a space.
        return words switch
        {
            ["reset"] => Reset(call),
            ["show", "server"] => $"{call.Connection.Origin} {db.Now:u}",
            ["show", "user"] => Describe(call.User()),
            ["show", "user", var id] => Describe(Users.Get(db, Number(id))),
            ["show", "team"] => Teams.Of(db, call.UserId) is { } team ? Describe(team) : Lines([]),
            ["show", "team", var id] => Describe(Teams.Get(db, Number(id))),
            ["search", "user", var word] => SearchUsers(db, word),
            ["search", "team", var word] => SearchTeams(db, word),
            ["adduser", var count, var from, var to] => AddUsers(db, Number(count), Number(from), Number(to)),
            ["addteam", var users, var id] => AddToTeam(db, users, Number(id)),
            ["changeuser", var id, var field, var count] => ChangeUser(
                db,
                Users.Get(db, Number(id)),
                field,
                (int)Number(count)
            ),
            ["match" or "event", "close", var type] => Close(type, db.Now),
            ["match" or "event", "close", var type, var delay] => Close(type, db.Now.AddSeconds(Number(delay))),
            ["match" or "event", "reset", var type] => Restart(type, db.Now),
            ["match" or "event", "reset", var type, var day, var clock] => Restart(type, ReadTime($"{day} {clock}")),
            ["testBIButtonShowAddiction"] => StressTracking(db, call.UserId),
            _ => throw new Refusal(Code.NotFound, "No such GM command."),
        };
    }

    /// <summary>
    /// A load test of event tracking: writes a burst of button-show events one by one into a scratch table of this
    /// connection, reads them back, and tells how long that took. Nothing stays behind.
    /// </summary>
    string StressTracking(Transaction db, long userId)
    {
        var start = time.GetTimestamp();
        db.Execute("CREATE TEMP TABLE IF NOT EXISTS tracking_test (user_id INTEGER, event TEXT, number INTEGER)");
        db.Execute(
            "INSERT INTO tracking_test (user_id, event, number) VALUES (@userId, 'button_show', @number)",
            Enumerable.Range(1, StressEvents).Select(number => new { userId, number })
        );
        var written = db.One<long>("SELECT COUNT(*) FROM tracking_test WHERE user_id = @userId", new { userId });
        // The temp prefix limits the drop to the scratch table, even if a lasting table had the
        // same name.
        db.Execute("DROP TABLE temp.tracking_test");
        return $"{written} tracking events in {time.GetElapsedTime(start).TotalMilliseconds:0} ms";
    }

    /// <summary>
    /// Answer joins day and clock again with one space to fit this format. The hour needs two
    /// digits, so 09:05 passes and 9:05 is refused. The time is taken as UTC, whatever the server's
    /// own zone.
    /// </summary>
    static DateTimeOffset ReadTime(string text) =>
        DateTimeOffset.TryParseExact(
            text,
            "yyyy-MM-dd HH:mm",
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal,
            out var time
        )
            ? time
            : throw Args.Wrong("cc");

    string Close(string type, DateTimeOffset end)
    {
        calendar.Close(type, end);
        return $"{type} ends at {end:u}";
    }

    string Restart(string type, DateTimeOffset start)
    {
        calendar.Restart(type, start);
        return $"{type} starts at {start:u}";
    }
}
