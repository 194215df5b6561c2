using System.Globalization;
using System.Text.Json;

namespace Cubby.Server;

/// <summary>
/// A request's parameters. One that is out of bounds, of the wrong kind, or missing without a fallback refuses the
/// request. Numbers may come as text, since the game sends them either way.
/// </summary>
sealed class Args(JsonObject tree)
{
    public const int ShortText = 128;

    public JsonObject Tree => tree;

    public bool Has(string name) => tree[name] is not null;

    public double Number(string name, double min, double max, double? fallback = null)
    {
        if (!Has(name))
            return fallback ?? throw Wrong(name);
        var isNumber = double.TryParse(Scalar(name), NumberStyles.Float, CultureInfo.InvariantCulture, out var value);
        return isNumber && value >= min && value <= max ? value : throw Wrong(name);
    }

    public long Long(string name, long min = 0, long max = long.MaxValue, long? fallback = null)
    {
        if (!Has(name))
            return fallback ?? throw Wrong(name);
        var isNumber = long.TryParse(Scalar(name), NumberStyles.Float, CultureInfo.InvariantCulture, out var value);
        return isNumber && value >= min && value <= max ? value : throw Wrong(name);
    }

    public int Int(string name, int min = 0, int max = int.MaxValue, int? fallback = null) =>
        (int)Long(name, min, max, fallback);

    public bool Bool(string name, bool? fallback = null)
    {
        if (!Has(name))
            return fallback ?? throw Wrong(name);
        return bool.TryParse(Scalar(name), out var value) ? value : throw Wrong(name);
    }

    public string Text(string name, int maxLength = ShortText, string? fallback = null)
    {
        if (!Has(name))
            return fallback ?? throw Wrong(name);
        var text = Scalar(name);
        return text.Length <= maxLength ? text : throw Wrong(name);
    }

    /// <summary>A text for others to read: trimmed, and with blanks in place of control characters.</summary>
    public string Line(string name, int maxLength) =>
        string.Concat(Text(name, maxLength).Select(c => char.IsControl(c) ? ' ' : c)).Trim();

    /// <summary>An object, given as itself or as its JSON text.</summary>
    public Args Object(string name) => new(tree[name] as JsonObject ?? Wire.Parse(Scalar(name)));

    public JsonArray Array(string name, int maxCount) =>
        tree[name] is JsonArray items && items.Count <= maxCount ? items : throw Wrong(name);

    public static Refusal Wrong(string name) => new(Code.BadRequest, $"\"{name}\" is missing or wrong.");

    string Scalar(string name) =>
        tree[name] switch
        {
            JsonValue value when value.GetValueKind() == JsonValueKind.String => value.GetValue<string>(),
            JsonValue value => value.ToJsonString(),
            _ => throw Wrong(name),
        };
}
