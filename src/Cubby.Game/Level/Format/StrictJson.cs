namespace Cubby.Levels;

/// <summary>Reads the keys that a level file must have; one that is missing or of the wrong kind is named in the error.</summary>
static class StrictJson
{
    public static int RequireInt(this Json? node, string key) =>
        node?[key] is { IsInt: true } value ? (int)value : throw Lacks(key, "an integer");

    public static string RequireText(this Json? node, string key) =>
        node?[key] is not null ? node.GetString(key) : throw Lacks(key, "a text");

    public static List<Json?> RequireArray(this Json? node, string key) =>
        node?[key] is { IsArray: true } list ? list.ToArray() : throw Lacks(key, "an array");

    /// <summary>An array of JSON integers.</summary>
    public static int[] RequireInts(this Json? node, string key) =>
        [.. node.RequireArray(key).Select(item => item is { IsInt: true } ? (int)item : throw Lacks(key, "integers"))];

    /// <summary>An array of integers, which may be written as texts.</summary>
    public static int[] RequireNumbers(this Json? node, string key) =>
        [
            .. node.RequireArray(key)
                .Select(item => int.TryParse(item.GetString(), out var number) ? number : throw Lacks(key, "integers")),
        ];

    static InvalidDataException Lacks(string key, string kind) => new($"\"{key}\" must hold {kind}.");
}
