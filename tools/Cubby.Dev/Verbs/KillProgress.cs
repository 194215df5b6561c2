using System.Text.Json;
using System.Text.Json.Nodes;

namespace Cubby.Dev;

/// <summary>What the record holds that only grows with play, by which a kill must lose nothing.</summary>
readonly record struct KillProgress(int Level, int Furnished)
{
    static readonly string[] RecordKeys = [VkConst.KEY_USER_INFO, VkConst.KEY_GUEST_INFO];

    public bool IsBehind(KillProgress other) => Level < other.Level || Furnished < other.Furnished;

    public override string ToString() => $"level {Level}, {Furnished} furnished";

    /// <summary>The progress of a stored record; null when the text is no whole record.</summary>
    public static KillProgress? Of(string text)
    {
        try
        {
            if (JsonNode.Parse(text) is not JsonObject record || record["game"] is not JsonObject)
                return null;
            if (record["server"] is not JsonObject server)
                return null;
            var rooms = server["house_game_data"]?["roomData"] as JsonObject ?? [];
            var furnished = rooms
                .Select(room => room.Value as JsonObject ?? [])
                .SelectMany(room => room.Select(position => position.Value?["skin"]?.GetValue<int>() ?? 0))
                .Count(skin => skin > 0);
            return new(server["currentLevel"]?.GetValue<int>() ?? 0, furnished);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    /// <summary>Each record that the open store holds, guest or not; null for one that is not whole.</summary>
    public static IEnumerable<KillProgress?> InStore() =>
        RecordKeys.Select(key => Prefs.GetString(key)).Where(text => text != "").Select(Of);

    public static KillProgress Max(KillProgress a, KillProgress b) =>
        new(Math.Max(a.Level, b.Level), Math.Max(a.Furnished, b.Furnished));
}
