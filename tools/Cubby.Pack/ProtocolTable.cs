/*
 * Expands each family's short lists into full request rows and merges the families, in sorted path
 * order, into one table that the job rewrites when a family file is newer. A key may occur once
 * across the families, and a malformed or repeated one stops the run.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Cubby.Pack;

/// <summary>Joins the protocol families into the one table that the game and the server read.</summary>
static class ProtocolTable
{
    public static void Pack(PackJob job)
    {
        var sources = job.Sources("protocols", "*.json").ToArray();
        job.Produce("configs/Protocols.json", sources, () => Encoding.UTF8.GetBytes(Join(job, sources).ToJsonString()));
    }

    static JsonObject Join(PackJob job, string[] sources)
    {
        var table = new JsonObject();
        foreach (var source in sources)
        {
            var family = JsonNode.Parse(File.ReadAllText(job.SourcePath(source)));
            foreach (var (key, row) in Rows(family))
            {
                // A row without its own notice gets one from its key, so "room_open" has
                // "Notice_room_open".
                row["notice"] ??= "Notice_" + key;
                if (!table.TryAdd(key, row))
                    throw new InvalidDataException($"{source}: the protocol {key} is there twice");
            }
            // This runs after the family's rows are in the table, because it marks rows that must
            // already be there.
            foreach (var key in Keys(family?["alsoPushed"]))
                (
                    table[key] as JsonObject
                    ?? throw new InvalidDataException($"{source}: {key} is pushed too, but is no request of the family")
                )["also_pushed"] = true;
        }
        return table;
    }

    static IEnumerable<(string Key, JsonNode Row)> Rows(JsonNode? family)
    {
        foreach (var key in Keys(family?["requests"]))
            yield return (key, RowOf(key));
        foreach (var key in Keys(family?["pushes"]))
        {
            var row = RowOf(key);
            row["push"] = true;
            yield return (key, row);
        }
        // A JSON node can have one parent only, so the row is cloned before it joins the table.
        foreach (var (key, row) in family?["rows"]?.AsObject() ?? [])
            yield return (key, row?.DeepClone() ?? throw new InvalidDataException($"The protocol {key} has no row"));
    }

    static IEnumerable<string> Keys(JsonNode? list) => list?.AsArray().GetValues<string>() ?? [];

    /// <summary>
    /// The split is at the first underscore alone: "room_get_info" becomes the command "room" with
    /// the action "get_info".
    /// </summary>
    static JsonObject RowOf(string key) =>
        key.Split('_', 2) is [var command, var action]
            ? new()
            {
                ["cmd"] = command,
                ["params"] = new JsonObject { ["action"] = action },
            }
            : throw new InvalidDataException($"The protocol {key} is not a command and an action");
}
