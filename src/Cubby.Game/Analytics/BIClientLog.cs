using System.Globalization;
using Field = (string Key, object? Value);
using Counts = System.Collections.Generic.IReadOnlyDictionary<int, int>;

namespace Cubby.Analytics;

/// <summary>
/// Reports what the player does: one operation for each event, in this class's other files. An event's id, its keys
/// (misspellings too) and their order are the log server's format. The device delivers; nothing is kept or retried here.
/// </summary>
static partial class BIClientLog
{
    public const string LogPrefix = "[BiClientLog]";

    const int NoLevel = -1;

    static uint counter;

    static int Coins => PropHelper.GetPropCount(VkConst.PROP_ID.COIN);

    /// <summary>An event with just the common fields.</summary>
    public static void NO_PARAM_LOG(int eventId) => Send(eventId);

    /// <summary>An event whose values go under "param_0", "param_1" and so on.</summary>
    public static void BI_COMMON(int eventId, params IEnumerable<object?>? values) => Send(eventId, Positional(values));

    /// <summary>A named event without the common fields, for the device and for attribution.</summary>
    public static void SendOperatingLog(string name, params IEnumerable<object?>? values)
    {
        Log.Info($"{LogPrefix}SendOperatingLog:{name}");
        var fields = Positional(values);
        SDKInterface.SendOperatingLog(name, fields.Length > 0 ? ToJson(fields) : null);
        AFClientLog.Report(name, fields);
    }

    /// <summary>A value in the form in which all analytics carry it.</summary>
    public static string? Format(object? value) =>
        value switch
        {
            null => null,
            float number => number.ToString("G7", CultureInfo.InvariantCulture),
            double number => number.ToString("G15", CultureInfo.InvariantCulture),
            _ => Convert.ToString(value, CultureInfo.InvariantCulture),
        };

    static void Send(int eventId, params ReadOnlySpan<Field> fields)
    {
        counter = (counter + 1) % uint.MaxValue;
        var json = ToJson([.. fields, .. CommonFields()]);
        Log.Info($"{LogPrefix}{eventId}:{json}");
        SDKInterface.SendBiLog(eventId, json);
    }

    static IEnumerable<Field> CommonFields()
    {
        yield return ("BI_LOG_COUNTER", counter);
        var level = UserInfoModel.Instance.GetInt("server", "currentLevel");
        if (level != NoLevel)
        {
            var isMaster = MasterMatchHelper.IsPlayMaster;
            yield return ("level", level);
            yield return ("levelInfo", VkConst.NowTime);
            yield return ("isMaster", isMaster);
            yield return ("masterIndex", isMaster ? MasterMatchModel.Instance.GetStage() : 0);
        }
        yield return ("sn", ABStrategyModel.Instance.Sn);
        yield return ("version", VkConst.NowVersion);
        yield return ("isSideLevel", MonthActivityHelper.IsInSideLevel);
        yield return ("SideLevelIndex", MonthActivityHelper.SideLevelIndex);
        yield return ("shop_type", LayerConfigModel.Instance.ShopType);
        yield return ("packageType", "English");
    }

    // A key that comes again keeps its first place and takes the later value.
    static string ToJson(ReadOnlySpan<Field> fields)
    {
        var tree = new Json();
        foreach (var (key, value) in fields)
            tree[key] = Format(value);
        return tree.ToJson();
    }

    static Field[] Positional(IEnumerable<object?>? values) =>
        [.. (values ?? []).Select((value, i) => ($"param_{i}", value))];

    static IEnumerable<Field> Each(string prefix, Counts? counts) =>
        counts?.Select(pair => new Field(prefix + Format(pair.Key), pair.Value)) ?? [];

    static IEnumerable<Field> Goals(Counts? remainGoals) => Each("goal", remainGoals);

    static Field[] Joined(string key, IEnumerable<int>? numbers) =>
        numbers is null ? [] : [(key, string.Join(',', numbers))];

    static Field[] IfGiven(string key, string? value) => string.IsNullOrEmpty(value) ? [] : [(key, value)];
}
