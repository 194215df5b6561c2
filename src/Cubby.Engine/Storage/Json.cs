using System.Collections;
using System.Globalization;

namespace Cubby.Engine;

public enum JsonKind
{
    Object,
    Array,
    String,
    Int,
    Long,
    Double,
    Bool,
}

/// <summary>
/// A mutable JSON tree. Keys keep their order, the three kinds of number stay apart, JSON's null is C#'s null, and a
/// node may hang under several parents. <c>new Json { ["a"] = 1 }</c> makes an object, <c>Json.Array(1, 2)</c> an array.
/// </summary>
public sealed partial class Json
{
    readonly OrderedDictionary<string, Json?>? members;
    readonly List<Json?>? items;
    readonly string? text;
    readonly long integer;
    readonly double real;

    public Json() => members = [];

    Json(List<Json?> items) => (Kind, this.items) = (JsonKind.Array, items);

    Json(JsonKind kind, long integer = 0, double real = 0, string? text = null) =>
        (Kind, this.integer, this.real, this.text) = (kind, integer, real, text);

    public JsonKind Kind { get; }
    public bool IsObject => Kind == JsonKind.Object;
    public bool IsArray => Kind == JsonKind.Array;
    public bool IsString => Kind == JsonKind.String;
    public bool IsInt => Kind == JsonKind.Int;
    public bool IsLong => Kind == JsonKind.Long;
    public bool IsDouble => Kind == JsonKind.Double;
    public bool IsBool => Kind == JsonKind.Bool;
    public bool IsNumber => IsInt || IsLong || IsDouble;

    /// <summary>The number of members or elements; 0 for a plain value.</summary>
    public int Count => members?.Count ?? items?.Count ?? 0;

    /// <summary>An object's keys in order; none for any other node.</summary>
    public IReadOnlyList<string> Keys => members is null ? [] : members.Keys;

    /// <summary>An object's members that are not null; none for any other node.</summary>
    public IEnumerable<(string Key, Json Value)> Members =>
        members?.Where(pair => pair.Value is not null).Select(pair => (pair.Key, pair.Value!)) ?? [];

    /// <summary>An array's elements, or an object's values, that are not null.</summary>
    public IEnumerable<Json> Items => ((IEnumerable?)items ?? members?.Values)?.OfType<Json>() ?? [];

    /// <summary>A member. Reading gives null when it is missing or this is no object.</summary>
    public Json? this[string key]
    {
        get => members?.GetValueOrDefault(key);
        set => (members ?? throw NotA("an object"))[key] = value;
    }

    /// <summary>An element, or an object's member by position. Reading gives null outside the range.</summary>
    public Json? this[int index]
    {
        get =>
            index < 0 || index >= Count ? null
            : items is not null ? items[index]
            : members?.GetAt(index).Value;
        set
        {
            if (members is not null)
                members.SetAt(index, value);
            else
                Elements[index] = value;
        }
    }

    List<Json?> Elements => items ?? throw NotA("an array");

    public static Json Array(params IEnumerable<Json?> items) => new([.. items]);

    public static Json ArrayOf(IEnumerable<int> numbers) => Array(numbers.Select(number => (Json)number));

    public static Json ArrayOf(IEnumerable<string> texts) => Array(texts.Select(text => (Json)text));

    /// <summary>A double written with a fixed number of decimals (4.00 rather than 4.0), as money tables are.</summary>
    public static Json Fixed(double value, int decimals) =>
        new(JsonKind.Double, real: value, text: value.ToString($"F{decimals}", CultureInfo.InvariantCulture));

    public static implicit operator Json(int value) => new(JsonKind.Int, value);

    public static implicit operator Json(long value) => new(JsonKind.Long, value);

    public static implicit operator Json(double value) => new(JsonKind.Double, real: value);

    public static implicit operator Json(bool value) => new(JsonKind.Bool, value ? 1 : 0);

    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(value))]
    public static implicit operator Json?(string? value) => value is null ? null : new(JsonKind.String, text: value);

    public static explicit operator int(Json node) => (int)(long)node;

    public static explicit operator long(Json node) => node.IsInt || node.IsLong ? node.integer : (long)(double)node;

    public static explicit operator double(Json node) =>
        node.IsDouble ? node.real
        : node.IsNumber ? node.integer
        : throw node.NotA("a number");

    public static explicit operator bool(Json node) => node.IsBool ? node.integer != 0 : throw node.NotA("a boolean");

    public bool ContainsKey(string key) => members?.ContainsKey(key) ?? false;

    public void Add(Json? item) => Elements.Add(item);

    public bool Remove(string key) => members?.Remove(key) ?? false;

    public void RemoveAt(int index) => Elements.RemoveAt(index);

    public int RemoveAll(Predicate<Json?> match) => Elements.RemoveAll(match);

    public void Clear()
    {
        members?.Clear();
        items?.Clear();
    }

    /// <summary>The object under a key, which is put there when the member is missing or no object.</summary>
    public Json EnsureObject(string key) => this[key] is { IsObject: true } found ? found : this[key] = new Json();

    /// <summary>The array under a key, which is put there when the member is missing or no array.</summary>
    public Json EnsureArray(string key) => this[key] is { IsArray: true } found ? found : this[key] = Array();

    /// <summary>A deep copy. Plain values never change, so they are shared.</summary>
    public Json Clone()
    {
        if (items is not null)
            return Array(items.Select(item => item?.Clone()));
        if (members is null)
            return this;
        var copy = new Json();
        foreach (var (key, value) in members)
            copy[key] = value?.Clone();
        return copy;
    }

    /// <summary>A text's own characters; the JSON form of anything else.</summary>
    public override string ToString() =>
        Kind switch
        {
            JsonKind.String => text ?? "",
            JsonKind.Double => text ?? real.ToString(CultureInfo.InvariantCulture),
            _ => ToJson(),
        };

    InvalidOperationException NotA(string expected) => new($"This JSON node is {Kind}, not {expected}.");
}
