using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Cubby.Server;

/// <summary>JSON as it travels.</summary>
static class Wire
{
    const int MaxDepth = 32;

    /// <summary>Records are written, and read from data files, with their properties in snake_case.</summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        RespectRequiredConstructorParameters = true,
    };

    static readonly JsonDocumentOptions Untrusted = new() { MaxDepth = MaxDepth, AllowDuplicateProperties = false };

    /// <summary>Reads an object from a client, so that nothing in it can throw later.</summary>
    public static JsonObject Parse(ReadOnlySpan<byte> utf8)
    {
        try
        {
            CheckTexts(utf8);
            if (JsonNode.Parse(utf8, documentOptions: Untrusted) is JsonObject tree)
            {
                Unfold(tree);
                return tree;
            }
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException) { }
        throw new Refusal(Code.BadRequest, "Expected a JSON object.");
    }

    public static JsonObject Parse(string text) => Parse(Encoding.UTF8.GetBytes(text));

    /// <summary>A frame's "cmd" and "params.action", read past all else; nulls for what is not found.</summary>
    public static (string? Cmd, string? Action) RouteOf(ReadOnlySpan<byte> utf8)
    {
        string? cmd = null;
        string? action = null;
        try
        {
            var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { MaxDepth = MaxDepth });
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return (null, null);
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var (isCmd, isParams) = (reader.ValueTextEquals("cmd"), reader.ValueTextEquals("params"));
                reader.Read();
                if (isCmd && reader.TokenType == JsonTokenType.String)
                    cmd = reader.GetString();
                else if (isParams && reader.TokenType == JsonTokenType.StartObject)
                    action = ActionOf(ref reader);
                else
                    reader.Skip();
            }
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException) { }
        return (cmd, action is { Length: > 0 } ? action : null);
    }

    static string? ActionOf(ref Utf8JsonReader reader)
    {
        string? action = null;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var isAction = reader.ValueTextEquals("action");
            reader.Read();
            if (isAction && reader.TokenType == JsonTokenType.String)
                action = reader.GetString();
            else
                reader.Skip();
        }
        return action;
    }

    public static string Text(JsonNode tree) => tree.ToJsonString(Options);

    /// <summary>A record, a list or a dictionary as a tree.</summary>
    public static JsonNode? Tree<T>(T value) => JsonSerializer.SerializeToNode(value, Options);

    /// <summary>A reply or a push. The client routes it by "cmd", joined to "action" when there is one.</summary>
    public static byte[] Frame(string cmd, string? action, JsonObject result)
    {
        result.TryAdd("code", (int)Code.Success);
        if (action is not null)
            result["action"] = action;
        return JsonSerializer.SerializeToUtf8Bytes(new { cmd, result }, Options);
    }

    // A tree makes the nodes of an object or list only when it is first read. Making them all here does that work on the
    // socket's thread, and not on the database's.
    static void Unfold(JsonNode? node)
    {
        if (node is JsonObject members)
            foreach (var (_, member) in members)
                Unfold(member);
        else if (node is JsonArray items)
            foreach (var item in items)
                Unfold(item);
    }

    // The tree decodes its texts only when they are read, and would throw then on half a surrogate pair.
    static void CheckTexts(ReadOnlySpan<byte> utf8)
    {
        if (!System.Text.Unicode.Utf8.IsValid(utf8))
            throw new JsonException();
        var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { MaxDepth = MaxDepth });
        while (reader.Read())
            if (reader.ValueIsEscaped)
                reader.GetString();
    }
}
