/*
 * Turns JSON text into a Json tree and back, by recursion over the tokens one way and over the
 * nodes the other. Parse and ToJson set up the reader and writer, and the private Read and Write
 * handle one value with all that is below it. The two agree on how numbers are spelled, so that a
 * whole double doesn't come back as an integer.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Cubby.Engine;

public sealed partial class Json
{
    static readonly JsonReaderOptions ReaderOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>Reads a JSON text.</summary>
    /// <exception cref="JsonException">The text is not JSON, or is just "null".</exception>
    public static Json Parse(string text)
    {
        // A leading byte order mark is cut off because the reader would reject it as an invalid
        // token.
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text.TrimStart('\uFEFF')), ReaderOptions);
        try
        {
            reader.Read();
            var tree = Read(ref reader);
            reader.Read(); // Throws on anything after the value.
            return tree ?? throw new JsonException("The JSON text holds no value.");
        }
        catch (Exception error) when (error is InvalidOperationException or FormatException)
        {
            // The reader's getters can throw these on a malformed value, such as a string with a
            // broken surrogate escape. Turning them into JsonException gives callers one type to
            // catch, and TryParse relies on that.
            throw new JsonException(error.Message, error);
        }
    }

    /// <summary>Reads a JSON text; null when it is not one.</summary>
    public static Json? TryParse(string? text)
    {
        try
        {
            return string.IsNullOrWhiteSpace(text) ? null : Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public string ToJson(bool indented = false)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var options = new JsonWriterOptions
        {
            Indented = indented,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        };
        // Disposing the writer flushes it, so the buffer must not be read before this block ends.
        using (var writer = new Utf8JsonWriter(buffer, options))
            Write(writer, this);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// Expects the reader on a value's first token and leaves it on the last one; the loops below
    /// depend on that to find the next key, element or end.
    /// </summary>
    static Json? Read(ref Utf8JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                var tree = new Json();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
                {
                    var key = reader.GetString() ?? "";
                    reader.Read();
                    // A repeated key keeps its first position and takes the last value. A null is
                    // stored too, so the key still exists.
                    tree[key] = Read(ref reader);
                }
                return tree;
            case JsonTokenType.StartArray:
                var list = Array();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                    list.Add(Read(ref reader));
                return list;
            case JsonTokenType.String:
                return reader.GetString();
            // The narrowest kind that fits wins: 5 becomes an Int, 3000000000 a Long, and 5.0 or
            // anything beyond a long a Double. A Long holding 5 therefore comes back as an Int.
            case JsonTokenType.Number when reader.TryGetInt32(out var small):
                return small;
            case JsonTokenType.Number when reader.TryGetInt64(out var large):
                return large;
            case JsonTokenType.Number:
                return reader.GetDouble();
            case JsonTokenType.True or JsonTokenType.False:
                return reader.GetBoolean();
            default:
                return null;
        }
    }

    static void Write(Utf8JsonWriter writer, Json? node)
    {
        switch (node)
        {
            case { members: { } members }:
                writer.WriteStartObject();
                foreach (var (key, value) in members)
                {
                    writer.WritePropertyName(key);
                    Write(writer, value);
                }
                writer.WriteEndObject();
                break;
            case { items: { } items }:
                writer.WriteStartArray();
                foreach (var item in items)
                    Write(writer, item);
                writer.WriteEndArray();
                break;
            case { IsString: true }:
                writer.WriteStringValue(node.text);
                break;
            case { IsBool: true }:
                writer.WriteBooleanValue((bool)node);
                break;
            case { IsInt: true } or { IsLong: true }:
                writer.WriteNumberValue(node.integer);
                break;
            // Digits made by Fixed go out as they stand, such as 4.00. Reading them back gives a
            // plain double, which is then written as 4.0.
            case { IsDouble: true, text: { } fixedDigits } when double.IsFinite(node.real):
                writer.WriteRawValue(fixedDigits);
                break;
            case { IsDouble: true } when double.IsFinite(node.real):
                // A whole double keeps its point, so that it is still a double when read back.
                var digits = node.real.ToString("R", CultureInfo.InvariantCulture);
                // 4 becomes 4.0, while 0.5 and 1E+20 already read back as doubles and stay as they
                // are.
                writer.WriteRawValue(digits.AsSpan().ContainsAny('.', 'E') ? digits : digits + ".0");
                break;
            // Reached by a null node, and by NaN or an infinity, which JSON numbers can't express.
            default:
                writer.WriteNullValue();
                break;
        }
    }
}
