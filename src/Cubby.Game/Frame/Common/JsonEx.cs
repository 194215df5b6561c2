using System.Globalization;
using KeyPath = System.ReadOnlySpan<string>;

namespace Cubby.Frame;

/// <summary>
/// Lenient reads along a key path: <c>tree.GetInt("server", "heart")</c>. Whatever is missing or of the wrong kind gives
/// the type's default. Without a path, the typed getters convert the node itself.
/// </summary>
static class JsonEx
{
    static CultureInfo Invariant => CultureInfo.InvariantCulture;

    /// <summary>The node at a path; null when there is none, or the path is empty.</summary>
    public static Json? Get(this Json? node, params KeyPath path) => path.IsEmpty ? null : Walk(node, path);

    public static int GetInt(this Json? node, params KeyPath path) =>
        Walk(node, path) switch
        {
            { IsNumber: true } number => (int)number,
            { IsString: true } text when int.TryParse(text.ToString(), Invariant, out var parsed) => parsed,
            _ => 0,
        };

    public static long GetInt64(this Json? node, params KeyPath path) =>
        Walk(node, path) switch
        {
            { IsNumber: true } number => (long)number,
            { IsString: true } text when long.TryParse(text.ToString(), Invariant, out var parsed) => parsed,
            _ => 0,
        };

    /// <summary>Reads a long integer, exactly as <see cref="GetInt64"/> does.</summary>
    public static long Getlong(this Json? node, params KeyPath path) => GetInt64(node, path);

    public static double GetDouble(this Json? node, params KeyPath path) =>
        Walk(node, path) switch
        {
            { IsNumber: true } number => (double)number,
            { IsString: true } text when double.TryParse(text.ToString(), Invariant, out var parsed) => parsed,
            _ => 0,
        };

    public static float GetFloat(this Json? node, params KeyPath path) => (float)node.GetDouble(path);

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

    static Json? Walk(Json? node, KeyPath path)
    {
        foreach (var key in path)
            node = node?[key];
        return node;
    }
}
