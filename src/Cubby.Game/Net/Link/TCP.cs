namespace Cubby.Net;

/// <summary>The notices of the server link.</summary>
static class TCPEventType
{
    public const string TCP_OPENED = "tcp_opened";
    public const string TCP_CLOSE = "tcp_close";
    public const string TCP_ERROR = "tcp_error";

    /// <summary>The link is wanted and is not there: time for a new login.</summary>
    public const string TCP_RELOAD = "tcp_load";

    /// <summary>On the network bus.</summary>
    public const string BIND_USER = "bind_user";
}

/// <summary>
/// The one connection to the game server. It never reconnects by itself: while it is down it holds the last command, and
/// asks for a new login. The component only keeps the heartbeat going.
/// </summary>
sealed class TCP : Component
{
    const string TAG = "TCP client";
    const string HeartBeat = "heart_beat";
    const int HeartBeatGameId = 9999;
    const double HeartBeatSeconds = 10;
    const int SessionInvalid = 500001;

    static readonly TimeSpan BindTimeout = TimeSpan.FromSeconds(10);

    static WebSocketLink? webSocket;
    static Json? waitCmd;
    static bool isConnecting;
    static bool heartBeatSwitch;

    // The server answers every frame once, in the order sent, so each reply answers a frame still owed one.
    static long framesSent;
    static long repliesHeard;
    static readonly RepliesOwed owed = [];

    // Commands whose messages are kept out of the log, since they come every few seconds.
    static readonly HashSet<string> filterCmds = [HeartBeat];

    double lastCheckTime;

    public static bool IsConnected() => webSocket is { IsOpen: true } && PlatformHelper.IsInternetReachable;

    /// <summary>
    /// Whether the link is up. When it is down, asks for a new login as a held command does: the caller sends nothing
    /// without the link, and its next try would otherwise find it down until some other command went out.
    /// </summary>
    public static bool IsConnectedOrReload()
    {
        if (IsConnected())
            return true;
        if (!isConnecting)
            Post(TCPEventType.TCP_RELOAD);
        return false;
    }

    /// <summary>The place in the link's order of the frame that went out last. Numbers only grow, across sockets too.</summary>
    public static long LastSent => framesSent;

    /// <summary>The place of the frame that the reply heard last answers.</summary>
    public static long LastReply => repliesHeard;

    public static void Connect(string url)
    {
        webSocket?.Abandon();
        webSocket = new(url, new(OnSocketOpen, OnSocketMsg, OnClosed, OnError));
        isConnecting = true;
        // What the old socket sent is answered by no reply of the new one.
        repliesHeard = framesSent;
        owed.Clear();
    }

    /// <summary>While enabled, the socket ends unless the user is bound in time.</summary>
    public static void SetTimeOutState(bool enable) =>
        webSocket?.FailAfter(enable ? BindTimeout : Timeout.InfiniteTimeSpan);

    public static void SendMsg(Json data)
    {
        if (IsConnected())
        {
            webSocket?.Send(data.ToJson());
            owed.Sent(++framesSent, data);
            return;
        }
        if (data.GetString("cmd") == HeartBeat)
            return;
        waitCmd = data;
        if (!isConnecting)
            Post(TCPEventType.TCP_RELOAD);
    }

    public static void Close()
    {
        Post(VkConst.Event.NOTICE_CONNECTON_CLOSE);
        webSocket?.Close();
        isConnecting = false;
        StopCheckTime();
    }

    /// <summary>Sends the command that was held while the link was down.</summary>
    public static void CheckUnfinished()
    {
        if (waitCmd is not null)
            SendMsg(waitCmd);
        waitCmd = null;
    }

    protected override void OnUpdate()
    {
        if (!heartBeatSwitch || Clock.RealTime - lastCheckTime <= HeartBeatSeconds)
            return;
        lastCheckTime = Clock.RealTime;
        SendHeartBeat();
    }

    /// <summary>Switches the heartbeat on.</summary>
    static void StartCheckTime() => heartBeatSwitch = true;

    /// <summary>Switches the heartbeat off.</summary>
    static void StopCheckTime() => heartBeatSwitch = false;

    static void SendHeartBeat() =>
        SendMsg(
            new()
            {
                ["cmd"] = HeartBeat,
                ["params"] = new Json
                {
                    ["userId"] = SDKBaseInfo.UserInfo.UserId,
                    ["gameId"] = HeartBeatGameId,
                    ["clientId"] = SDKBaseInfo.SystemInfo.ClientId,
                },
            }
        );

    static void OnSocketOpen()
    {
        isConnecting = false;
        Log.Info("socket is open");
        StartCheckTime();
        Post(TCPEventType.TCP_OPENED);
    }

    /// <summary>A message from the server, as the socket reports it; the headless host hands it one as a server might.</summary>
    internal static void OnSocketMsg(string text)
    {
        var message = Json.TryParse(text) ?? new();
        var command = message.GetString("cmd");
        if (command == "")
        {
            Log.Error($"<=={TAG}   {Credentials.Hide(text)}  cmd is NULL ");
            return;
        }
        if (!IsPush(message) && !TakeAnswered(message))
        {
            Log.Warning($"<=={TAG}   {Credentials.Hide(text)}  answers nothing that was sent");
            return;
        }
        if (!filterCmds.Contains(command))
            Log.Info($"<=={TAG}   {Credentials.Hide(text)}");

        if (message.GetInt("result", "code") == SessionInvalid)
        {
            Close();
            Post(TCPEventType.TCP_RELOAD);
        }
        else if (message["result"] is not null)
        {
            NetworkManager.Instance.OnResponse(message);
        }
    }

    // Only what the table calls a push may come unasked; a command's key that the server also sends on its own is a
    // push only when it says so.
    static bool IsPush(Json message)
    {
        var row = ProtocolConfig.Instance.Protocols[NetworkManager.RoutingName(message)];
        return row.GetBool("push") || row.GetBool("also_pushed") && message.GetBool("result", "is_push");
    }

    // A reply is owed to a frame sent on this socket, or it is no reply at all.
    static bool TakeAnswered(Json message)
    {
        if (owed.Answer(NetworkManager.RoutingName(message), out var taken) is not { } place)
            return false;
        for (var i = 0; i < taken; i++)
            webSocket?.NoteReply();
        repliesHeard = place;
        return true;
    }

    static void OnClosed(string reason)
    {
        Log.Info($"{TAG} closed {reason}");
        Close();
        Post(TCPEventType.TCP_CLOSE);
    }

    // A lost link is part of a player's day, so it is no error of the game's.
    static void OnError(Exception error)
    {
        OnErrorDesc(error.Message);
        Close();
        Post(TCPEventType.TCP_ERROR, error.Message);
    }

    static void OnErrorDesc(string reason) => Log.Warning("webScoket error:" + reason);

    static void Post(string notice, object? body = null) => EventManager.Instance.DispatchNotice(notice, body);
}
