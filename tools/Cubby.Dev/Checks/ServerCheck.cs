using System.Text.Json.Nodes;
using Cubby.Server;

namespace Cubby.Dev;

/// <summary>The server and the protocol table agree, and every data file gives every segment a block that the game takes rightly.</summary>
sealed class ServerCheck : ICheck
{
    /// <summary>The keys by which the game recognises a block whatever its group, and the group that each belongs to.</summary>
    static readonly Dictionary<string, string> TellingKeys = new()
    {
        ["LifeSwitch"] = "Life_reduce",
        ["LifeTime"] = "Life_renew_time",
        ["Maxlife"] = "Max_life",
        ["Maxlifebox"] = "Team_max_life",
        ["AdsFiveMovesTime"] = "Ad_add_moves",
        ["rate_open"] = "ios_rate",
        ["activity"] = "Activity_Level",
        ["Shop_Retime"] = "Shop_Retime",
        ["outoflives_hascoin"] = "outoflives",
        ["outofmoves_luckyspin"] = "outofmoves_luckyspin",
        ["piggy_bank"] = "piggy_bank",
        ["medalMatch"] = "medal_match",
        ["pic_url"] = "new_package",
        ["StartPopAutoShowLevel"] = "StartPopAutoShowLevel",
        ["join_level_limit"] = "ticket_match_config",
        ["OutOfMoveTimer"] = "OutOfMoveTimer",
        ["daily_ad_reward"] = "daily_ad_reward",
        ["StartGameAd_reward"] = "StartGameAd_reward",
        ["noMovesAd"] = "noMovesAd",
    };

    public IEnumerable<string> Problems() => CommandProblems().Concat(RuleProblems());

    static IEnumerable<string> CommandProblems()
    {
        var rows = JsonNode.Parse(Content.ReadText("configs/Protocols.json") ?? "") as JsonObject ?? [];
        var handled = Router.Keys.ToHashSet();
        foreach (var (key, count) in Router.Keys.CountBy(key => key).Where(handlers => handlers.Value > 1))
            yield return $"The server has {count} handlers of {key}";
        // The game builds its heartbeat without the table.
        foreach (var key in handled.Where(key => key != "heart_beat" && !rows.ContainsKey(key)))
            yield return $"The server handles {key}, which has no protocol row";
        foreach (var (key, file) in Sources.Matches("""\bRequest\(\s*"(\w+)"\s*[,)]"""))
        {
            if (rows[key] is not { } row)
                yield return $"{file} requests {key}, which has no protocol row";
            else if (!handled.Contains(key) && !IsFamily(row, key, handled))
                yield return $"{file} requests {key}, which the server does not handle";
        }
    }

    // Whoever requests a whole family names the action among the parameters.
    static bool IsFamily(JsonNode row, string key, HashSet<string> handled) =>
        row["params"]?["action"] is null && handled.Any(name => name.StartsWith($"{key}_", StringComparison.Ordinal));

    static IEnumerable<string> RuleProblems()
    {
        var settings = new ServerSettings { DataFolder = GameSettings.Current.DataFolder };
        var files = new DataFiles(settings);
        var segments = new Segments(files, settings);
        var book = new RuleBook(files, segments, new(files, settings));
        foreach (var (name, rule) in book.Rules)
        foreach (var segment in rule.Segments?.Keys.Except(segments.Names) ?? [])
            yield return $"{name} names the unknown segment {segment}";

        foreach (
            var audience in segments.Names.Select(name => new Audience(name, LevelResults.MaxLevel, "http://server/"))
        )
        {
            // These throw on a missing download, and on a member that two files give.
            book.Joined(RuleBook.Setup, audience);
            book.Joined(RuleBook.Profile, audience);
            foreach (
                var name in book.Rules.Keys.Where(name => name.StartsWith(RuleBook.Groups, StringComparison.Ordinal))
            )
            foreach (var (key, _) in book.Block(name, audience) as JsonObject ?? [])
                if (TellingKeys.TryGetValue(key, out var owner) && name != RuleBook.Groups + owner)
                    yield return $"{name} holds \"{key}\", so the game would take it for {owner}";
        }
    }
}
