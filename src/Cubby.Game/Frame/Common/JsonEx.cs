using System.Globalization;
using KeyPath = System.ReadOnlySpan<string>;

namespace Cubby.Frame;

/// <summary>
/// Lenient reads along a key path: <c>tree.GetInt("server", "heart")</c>. Whatever is missing or of the wrong kind gives
/// the type's default. Without a path, the typed getters convert the node itself.
/// </summary>
static class JsonEx
{
    // The range of a long as doubles: -2^63 is exact, and 2^63 is the first double past the top.
    const double LongMin = -9_223_372_036_854_775_808d;
    const double PastLongMax = 9_223_372_036_854_775_808d;

    static CultureInfo Invariant => CultureInfo.InvariantCulture;

    /// <summary>The node at a path; null when there is none, or the path is empty.</summary>
    public static Json? Get(this Json? node, params KeyPath path) => path.IsEmpty ? null : Walk(node, path);

    /// <summary>A number out of the range of an int gives 0, as a text out of range does: it is no count of anything.</summary>
    public static int GetInt(this Json? node, params KeyPath path) =>
        Walk(node, path) switch
        {
            { IsNumber: true } number when WholeOf(number) is >= int.MinValue and <= int.MaxValue and var whole =>
                (int)whole,
            { IsString: true } text when int.TryParse(text.ToString(), Invariant, out var parsed) => parsed,
            _ => 0,
        };

    public static long GetInt64(this Json? node, params KeyPath path) =>
        Walk(node, path) switch
        {
            { IsNumber: true } number when WholeOf(number) is { } whole => whole,
            { IsString: true } text when long.TryParse(text.ToString(), Invariant, out var parsed) => parsed,
            _ => 0,
        };

    /// <summary>Reads a long integer, exactly as <see cref="GetInt64"/> does.</summary>
    public static long Getlong(this Json? node, params KeyPath path) => GetInt64(node, path);

    /// <summary>A text such as "NaN" or "Infinity", or one past the range of a double, gives 0.</summary>
    public static double GetDouble(this Json? node, params KeyPath path) =>
        Walk(node, path) switch
        {
            { IsNumber: true } number => (double)number,
            { IsString: true } text
                when double.TryParse(text.ToString(), Invariant, out var parsed) && double.IsFinite(parsed) => parsed,
            _ => 0,
        };

    /// <summary>A number past the range of a float gives 0.</summary>
    public static float GetFloat(this Json? node, params KeyPath path) =>
        (float)node.GetDouble(path) is var value && float.IsFinite(value) ? value : 0;

    /// <summary>Only a boolean or the text "true" is true; the number 1 is not.</summary>
    public static bool GetBool(this Json? node, params KeyPath path) =>
        Walk(node, path) switch
        {
            { IsBool: true } flag => (bool)flag,
            { IsString: true } text => bool.TryParse(text.ToString(), out var parsed) && parsed,
            _ => false,
        };

    /// <summary>A plain value as text. An object or array gives only its kind: use <see cref="Json.ToJson"/>.</summary>
    public static string GetString(this Json? node, params KeyPath path) =>
        Walk(node, path) switch
        {
            null => "",
            { IsBool: true } flag => ((bool)flag).ToString(),
            { IsObject: true } => "JSON object",
            { IsArray: true } => "JSON array",
            var value => value.ToString(),
        };

    public static int[] GetIntArray(this Json? node, params KeyPath path) =>
        Walk(node, path) is { IsArray: true } list
            ? [.. Enumerable.Range(0, list.Count).Select(i => list[i].GetInt())]
            : [];

    /// <summary>The elements of the array at a path, without its nulls; none when there is no array.</summary>
    public static List<Json> GetList(this Json? node, params KeyPath path) =>
        Walk(node, path) is { IsArray: true } list ? [.. list.Items] : [];

    /// <summary>An array's elements. A missing list is empty; so is any other kind of node, which is also an error.</summary>
    public static List<Json?> ToArray(this Json? node)
    {
        if (node is { IsArray: true })
            return [.. Enumerable.Range(0, node.Count).Select(i => node[i])];
        if (node is not null)
            Log.Error("json must be array");
        return [];
    }

    /// <summary>The member that a text names or numbers; otherwise the one with the value 0.</summary>
    public static T GetEnum<T>(this Json? node, bool ignoreCase = false)
        where T : struct, Enum =>
        node is { IsString: true } && Enum.TryParse(node.ToString(), ignoreCase, out T member) && Enum.IsDefined(member)
            ? member
            : default;

    // A double is truncated toward zero; null when that is past the range of a long.
    static long? WholeOf(Json number)
    {
        if (!number.IsDouble)
            return (long)number;
        var whole = Math.Truncate((double)number);
        return whole is >= LongMin and < PastLongMax ? (long)whole : null;
    }

    static Json? Walk(Json? node, KeyPath path)
    {
        foreach (var key in path)
            node = node?[key];
        return node;
    }
}
