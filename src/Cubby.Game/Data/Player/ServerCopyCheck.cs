using System.Globalization;

namespace Cubby.Data;

/// <summary>
/// Judges the server's copy of the record's "server" part before it takes the device's place. A copy is taken whole or
/// not at all: a member of the wrong kind, a balance below zero or past an int, a time too far ahead or a level past
/// the last one refuses it, since the part that is sound would sit beside a device record that it no longer matches.
/// A member that is missing is no fault: the repair adds it, as it does to an old record.
/// </summary>
static class ServerCopyCheck
{
    // Unlimited lives and timed free items are bought for hours or days; nothing that a player owns runs for a year.
    static readonly double HorizonMillis = TimeSpan.FromDays(366).TotalMilliseconds;

    /// <summary>The next level to play is at most the one after the last main level, where the master match begins.</summary>
    const int LastNextLevel = MasterMatchHelper.ReachLevel + 1;

    static readonly (string[] Path, Func<Json?, bool> IsSound)[] Values =
    [
        (["currentLevel"], value => IsWhole(value, 1, LastNextLevel)),
        (["heart"], IsBalance),
        (["lastRecoveryTime"], IsRegenerationStart),
        (["infiniteStrengthEndTime"], IsTime),
        (["hallBoxData", "starCount"], IsBalance),
        (["medalMatch", "goldCount"], IsBalance),
        (["house_game_data", "diamondCount"], IsBalance),
        (["house_game_data", "coinCount"], IsBalance),
        (["house_game_data", "sideCoin"], IsBalance),
    ];

    /// <summary>What is wrong with a copy, for the log; null when it may be taken.</summary>
    /// <param name="fresh">The "server" part of a new record, whose objects and lists the copy must keep as such.</param>
    public static string? FaultOf(Json copy, Json fresh)
    {
        foreach (var (key, shape) in fresh.Members)
            if (
                shape.Kind is JsonKind.Object or JsonKind.Array
                && copy.ContainsKey(key)
                && copy[key]?.Kind != shape.Kind
            )
                return $"\"{key}\" is no {shape.Kind}";
        if (copy.ContainsKey("house_game_data") && copy["house_game_data"] is not { IsObject: true })
            return "\"house_game_data\" is no Object";
        foreach (var (path, isSound) in Values)
            if (Find(copy, path) is (true, var value) && !isSound(value))
                return $"\"{string.Join('.', path)}\" holds {Show(value)}";
        return PropFault(copy["items"]) ?? FreeItemFault(copy["freeItem"]);
    }

    static string? PropFault(Json? props) =>
        props?.Keys.FirstOrDefault(id => !IsBalance(props[id])) is { } id
            ? $"the prop {id} counts {Show(props[id])}"
            : null;

    // By prop id, a count by end time.
    static string? FreeItemFault(Json? free)
    {
        foreach (var id in free?.Keys ?? [])
        {
            if (free?[id] is not { IsObject: true } counts)
                return $"the free item {id} is no Object";
            foreach (var end in counts.Keys)
                if (!IsTime(end) || !IsBalance(counts[end]))
                    return $"the free item {id} counts {Show(counts[end])} until {end}";
        }
        return null;
    }

    static (bool IsThere, Json? Value) Find(Json copy, string[] path)
    {
        var node = copy;
        foreach (var key in path[..^1])
            if ((node = node[key]) is not { IsObject: true })
                return (false, null);
        return node.ContainsKey(path[^1]) ? (true, node[path[^1]]) : (false, null);
    }

    static bool IsBalance(Json? value) => IsWhole(value, 0, int.MaxValue);

    // A decimal text counts as its number, as the record's readers take it.
    static bool IsWhole(Json? value, long least, long most) =>
        value switch
        {
            { IsInt: true } or { IsLong: true } => (long)value >= least && (long)value <= most,
            { IsDouble: true } => (double)value is var real
                && real == Math.Truncate(real)
                && real >= least
                && real <= most,
            { IsString: true } => long.TryParse(value.ToString(), CultureInfo.InvariantCulture, out var parsed)
                && parsed >= least
                && parsed <= most,
            _ => false,
        };

    static bool IsTime(Json? value) => Millis(value) is >= 0 and var at && at <= Now + HorizonMillis;

    // Lives come back a period after it, and one later than a period ahead would take lives back as a clock set back does.
    static bool IsRegenerationStart(Json? value) =>
        Millis(value) is >= 0 and var at && at <= Now + HeartHelper.RecoveryHeartTime;

    static double Millis(Json? value) =>
        value switch
        {
            { IsNumber: true } => (double)value,
            { IsString: true } when double.TryParse(value.ToString(), CultureInfo.InvariantCulture, out var parsed) =>
                parsed,
            _ => double.NaN,
        };

    static double Now => GlobalFuncTime.CurrentTimeMillis();

    static string Show(Json? value) => value?.ToJson() ?? "null";
}
