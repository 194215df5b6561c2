using System.Buffers;
using System.Net.Http.Json;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Cubby.Headless;

/// <summary>A player that speaks the wire format without a game: for server tests, benchmarks, and the other side of a team.</summary>
sealed class WireClient : IDisposable
{
    const int ReadBytes = 4096;
    const string ForwardedFor = "X-Forwarded-For";

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false }) { Timeout = Patience };

    readonly ClientWebSocket socket = new() { Options = { Proxy = null } };
    readonly ArrayBufferWriter<byte> inbox = new();

    WireClient() { }

    /// <summary>The login that was last bound, and the bind's reply.</summary>
    public JsonNode Login { get; private set; } = new JsonObject();
    public JsonNode Bound { get; private set; } = new JsonObject();

    public long AccountId => (long?)Login["userId"] ?? 0;
    public long UserId => (long?)Bound["user_info"]?["user_id"] ?? 0;

    /// <summary>The game's version, as the frames give it.</summary>
    public string Version { get; set; } = "1.0.0";

    /// <summary>The messages that came unasked before the last reply, by protocol key.</summary>
    public List<(string Key, JsonNode Result)> Pushes { get; } = [];

    /// <summary>Posts to one of the account paths, and gives the body whatever the status.</summary>
    /// <param name="from">The client's address as a proxy on the loopback names it; without, the loopback's own.</param>
    public static async Task<JsonNode> Post(Uri server, string path, object body, string? from = null)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server, path))
        {
            Content = JsonContent.Create(body),
        };
        if (from is not null)
            request.Headers.Add(ForwardedFor, from);
        using var response = await Http.SendAsync(request);
        return Parse(await response.Content.ReadAsByteArrayAsync());
    }

    /// <summary>Logs in as a device's guest; without a name, as that of a new device.</summary>
    public static Task<JsonNode> LogInGuest(Uri server, string? device = null, string? from = null) =>
        Post(server, "account/guest", new { deviceKey = DeviceKey(device ?? Guid.NewGuid().ToString()) }, from);

    /// <summary>The secret that a named device logs in with.</summary>
    public static string DeviceKey(string device) => $"the key of device {device}";

    /// <summary>An open socket that is not bound yet.</summary>
    public static async Task<WireClient> Connect(Uri server, string? from = null)
    {
        var hello = Parse(await Http.GetByteArrayAsync(new Uri(server, "game_info")));
        var client = new WireClient();
        if (from is not null)
            client.socket.Options.SetRequestHeader(ForwardedFor, from);
        using var timeOut = new CancellationTokenSource(Patience);
        await client.socket.ConnectAsync(new($"{hello["host"]}"), timeOut.Token);
        return client;
    }

    /// <summary>A guest that is logged in and bound.</summary>
    public static async Task<WireClient> Guest(
        Uri server,
        string? device = null,
        string location = "",
        string? from = null
    )
    {
        var client = await Connect(server, from);
        var reply = await client.Bind(await LogInGuest(server, device, from), location);
        return client.UserId != 0 ? client : throw new InvalidOperationException($"The bind was refused: {reply}");
    }

    /// <summary>Binds a login, naming the user who was bound before as the game does.</summary>
    /// <param name="location">The country that the device names, if any.</param>
    public async Task<JsonNode> Bind(JsonNode login, string location = "")
    {
        var reply = await Call(
            "bind_user",
            new
            {
                userId = login["userId"],
                authorCode = login["authorCode"],
                old_user_id = UserId,
                old_session_id = Bound["session_id"],
                location,
            }
        );
        if ((int?)reply["code"] == 0)
            (Login, Bound) = (login, reply);
        return reply;
    }

    /// <summary>Sends a command by its protocol key, and gives the reply's "result".</summary>
    public async Task<JsonNode> Call(string key, object? parameters = null)
    {
        await Send(
            JsonSerializer.SerializeToUtf8Bytes(
                new
                {
                    cmd = key,
                    version = Version,
                    @params = parameters,
                }
            )
        );
        while (true)
        {
            var message = await Receive();
            if (message.Key == key)
                return message.Result;
            Pushes.Add(message);
        }
    }

    public Task Send(string text) => Send(Encoding.UTF8.GetBytes(text));

    public Task Send(byte[] frame, WebSocketMessageType type = WebSocketMessageType.Text) =>
        socket.SendAsync(frame, type, endOfMessage: true, CancellationToken.None);

    /// <summary>The next message, by its routing name.</summary>
    public async Task<(string Key, JsonNode Result)> Receive()
    {
        using var timeOut = new CancellationTokenSource(Patience);
        inbox.ResetWrittenCount();
        ValueWebSocketReceiveResult piece;
        do
        {
            piece = await socket.ReceiveAsync(inbox.GetMemory(ReadBytes), timeOut.Token);
            if (piece.MessageType == WebSocketMessageType.Close)
                throw new WebSocketException("The server closed the socket.");
            inbox.Advance(piece.Count);
        } while (!piece.EndOfMessage);
        var frame = Parse(inbox.WrittenSpan);
        var result = frame["result"] ?? throw new JsonException("A message has no result.");
        return (result["action"] is { } action ? $"{frame["cmd"]}_{action}" : $"{frame["cmd"]}", result);
    }

    public void Dispose() => socket.Dispose();

    static JsonNode Parse(ReadOnlySpan<byte> utf8) =>
        JsonNode.Parse(utf8) ?? throw new JsonException("Null came back.");
}
