using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Cubby.Server;

/// <summary>JSON as it travels.</summary>
static class Wire
{
    const int MaxDepth = 32;

    /// <summary>
    /// The most values that a frame may hold, counting objects and lists: a record that carries every level of the game
    /// has some forty thousand. The tree takes about 150 bytes for each.
    /// </summary>
    public const int MaxNodes = 64 * 1024;

    /// <summary>The most members of one object or list: the game has ten thousand levels, the master match twice that.</summary>
    public const int MaxItems = 20_000;

    /// <summary>What <see cref="Nodes"/> gives for a frame past a bound, which it counts no further.</summary>
    public const int TooWide = MaxNodes + 1;

    /// <summary>Records are written, and read from data files, with their properties in snake_case.</summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        RespectRequiredConstructorParameters = true,
    };

    static readonly JsonDocumentOptions Untrusted = new() { MaxDepth = MaxDepth, AllowDuplicateProperties = false };

    /// <summary>Reads an object from a client, so that nothing in it can throw later.</summary>
    public static JsonObject Parse(ReadOnlySpan<byte> utf8) => Parse(utf8, Nodes(utf8));

    /// <summary>
    /// Reads an object whose values <see cref="Nodes"/> has counted. The tree makes the nodes of an object or list only
    /// when a command first reads it, so what a command leaves unread costs no more than its text, and what it reads is
    /// built on the database's thread, in the time of its sender's line.
    /// </summary>
    public static JsonObject Parse(ReadOnlySpan<byte> utf8, int nodes)
    {
        if (nodes > MaxNodes)
            throw new Refusal(Code.TooLarge, "The frame is too wide.");
        try
        {
            if (
                nodes > 0
                && System.Text.Unicode.Utf8.IsValid(utf8)
                && JsonNode.Parse(utf8, documentOptions: Untrusted) is JsonObject tree
            )
                return tree;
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

    /// <summary>
    /// How many values the tree of a frame would have: more than <see cref="MaxNodes"/> when it is too wide, and 0 when
    /// it can't be read.
    /// </summary>
    public static int Nodes(ReadOnlySpan<byte> utf8)
    {
        try
        {
            return Count(utf8);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            return 0;
        }
    }

    // Counts before anything is built, and stops at the first bound passed. It also decodes each escaped text, since the
    // tree decodes them only when they are read, and would throw then on half a surrogate pair.
    static int Count(ReadOnlySpan<byte> utf8)
    {
        Span<int> items = stackalloc int[MaxDepth + 2];
        Span<bool> isList = stackalloc bool[MaxDepth + 2];
        var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { MaxDepth = MaxDepth });
        var nodes = 0;
        while (reader.Read())
        {
            var (token, depth) = (reader.TokenType, reader.CurrentDepth);
            if (reader.ValueIsEscaped)
                reader.GetString();
            if (token is JsonTokenType.EndObject or JsonTokenType.EndArray)
                continue;
            var isItem = token == JsonTokenType.PropertyName || (depth > 0 && isList[depth]);
            if (isItem && ++items[depth] > MaxItems)
                return TooWide;
            if (token == JsonTokenType.PropertyName)
                continue;
            if (++nodes > MaxNodes)
                return TooWide;
            if (token is JsonTokenType.StartObject or JsonTokenType.StartArray)
                (items[depth + 1], isList[depth + 1]) = (0, token == JsonTokenType.StartArray);
        }
        return nodes;
    }
}
