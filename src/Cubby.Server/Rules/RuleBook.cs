using System.Globalization;

namespace Cubby.Server;

/// <summary>Whom a block is for, and the address by which they reach the server.</summary>
sealed record Audience(string Segment, int Level, string Origin);

/// <summary>The data files that differ by segment, with their references filled in. docs/server.md has the format.</summary>
sealed class RuleBook(DataFiles files, Segments segments, Downloads downloads) : IService
{
    public const string Groups = "rules/";
    public const string Setup = "setup/";
    public const string Profile = "profile/";
    const string Root = "server/";
    const string Extension = ".json";
    const string TableLength = "$length";

    readonly Dictionary<string, Rule> rules = new[] { Groups, Setup, Profile }
        .SelectMany(folder => files.List(Root + folder))
        .Where(file => file.EndsWith(Extension, StringComparison.Ordinal))
        .ToDictionary(file => file[Root.Length..^Extension.Length], files.Read<Rule>);

    /// <summary>Every rule by its folder and name: "rules/newItem".</summary>
    public IReadOnlyDictionary<string, Rule> Rules => rules;

    public Audience AudienceOf(Call call)
    {
        var user = call.User();
        return new(segments.Of(user), user.Level, call.Connection.Origin);
    }

    /// <summary>The caller's block of a rule group, or null.</summary>
    public JsonNode? Group(Call call, string group) => Block(Groups + group, AudienceOf(call));

    public JsonNode? Block(string name, Audience audience) =>
        rules.TryGetValue(name, out var rule) && audience.Level >= rule.FromLevel
            ? Fill(rule.BlockOf(audience.Segment), audience)
            : null;

    /// <summary>The members of all the blocks in a folder, as one object.</summary>
    public JsonObject Joined(string folder, Audience audience) =>
        new(
            rules
                .Keys.Where(name => name.StartsWith(folder, StringComparison.Ordinal))
                .SelectMany(name => Block(name, audience) as JsonObject ?? [])
                .Select(member => KeyValuePair.Create(member.Key, member.Value?.DeepClone()))
        );

    JsonNode? Fill(JsonNode? node, Audience audience) =>
        node switch
        {
            JsonObject steps when steps.ContainsKey(TableLength) => Table(steps),
            JsonObject members => FillMembers(members, audience),
            JsonArray items => new JsonArray([.. items.Select(item => Fill(item, audience))]),
            JsonValue value when value.TryGetValue(out string? text) && text.StartsWith('$') => Resolve(text, audience),
            _ => node?.DeepClone(),
        };

    JsonObject FillMembers(JsonObject members, Audience audience)
    {
        JsonObject filled = [];
        foreach (var (key, member) in members)
        {
            var value = Fill(member, audience);
            if (value is not null || member is null)
                filled[key] = value;
        }
        return filled;
    }

    JsonNode? Resolve(string text, Audience audience) =>
        text.TrimEnd('?').Split(':', 2) switch
        {
            ["$rule", var group] => Block(Groups + group, audience),
            ["$url" or "$version" or "$json", var name] when !downloads.Exists(name) => Absent(text),
            ["$url", var name] => Downloads.UrlOf(audience.Origin, name),
            ["$version", var name] => downloads.Find(name)?.Version,
            ["$json", var name] => downloads.ReadJson(name),
            _ => text,
        };

    static JsonNode? Absent(string reference) =>
        reference.EndsWith('?') ? null : throw new InvalidDataException($"\"{reference}\" names no download.");

    /// <summary>Writes out a long table that is given by the indexes at which its value changes.</summary>
    static JsonArray Table(JsonObject steps)
    {
        JsonArray table = [];
        JsonNode? value = null;
        for (var index = 0; index < (int?)steps[TableLength]; index++)
        {
            value = steps[index.ToString(CultureInfo.InvariantCulture)] ?? value;
            table.Add(value?.DeepClone());
        }
        return table;
    }
}
