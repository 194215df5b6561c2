namespace Cubby.Net;

/// <summary>
/// Sends commands by protocol key, and posts each reply twice: whole on the network bus under its routing name, and its
/// "result" on the game-wide bus under the protocol's notice.
/// </summary>
sealed class NetworkManager : Singleton<NetworkManager>
{
    readonly NotificationCenter notificationCenter = NotificationCenter.GetInstance(nameof(NetworkManager));

    static Json Protocols => ProtocolConfig.Instance.Protocols;

    /// <summary>A reply's "cmd", joined by an underscore to its action when it has one.</summary>
    public static string RoutingName(Json reply) =>
        reply.GetString("result", "action") is { Length: > 0 } action
            ? $"{reply.GetString("cmd")}_{action}"
            : reply.GetString("cmd");

    public static Json CreateCmd(Json protocol, Json? customParams)
    {
        var parameters = protocol["params"]?.Clone() ?? new();
        parameters["gameId"] = SDKBaseInfo.SystemInfo.AppId;
        parameters["userId"] = SDKBaseInfo.UserInfo.UserId;
        parameters["clientId"] = SDKBaseInfo.SystemInfo.ClientId;
        foreach (var key in customParams?.Keys ?? [])
            parameters[key] = customParams?[key];
        return new()
        {
            ["cmd"] = protocol["cmd"],
            ["version"] = VkConst.NowVersion,
            ["params"] = parameters,
        };
    }

    /// <summary>
    /// Sends a command; an unknown key sends nothing. There is no time-out, and a protocol has one waiting callback at
    /// most, which gets the "result" of its next reply whatever the code.
    /// </summary>
    public void Request(string protoKey, Json? param = null, Action<Json>? action = null)
    {
        if (Protocols[protoKey] is not { } protocol)
            return;
        if (action is not null)
            EventManager.Instance.RegisterListener(protocol.GetString("notice"), action, this, isOnce: true);
        TCP.SendMsg(CreateCmd(protocol, param));
    }

    public void OnResponse(Json response)
    {
        var name = RoutingName(response);
        notificationCenter.DispatchNotice(name, response);
        if (Protocols[name] is { } protocol)
            EventManager.Instance.DispatchNotice(protocol.GetString("notice"), response["result"]);
    }

    /// <summary>Listens on the network bus, for whole replies.</summary>
    public void RegisterListener(string protocol, Action<Json> action, object target, bool isOnce = false)
    {
        if (!Protocols.ContainsKey(protocol))
        {
            Log.Error("error register network msg:" + protocol);
            return;
        }
        Log.Info("register network msg:" + protocol);
        notificationCenter.RegisterListener(protocol, action, target, isOnce);
    }

    public void RemoveListener(object target) => notificationCenter.RemoveListener(target);

    /// <summary>Drops a callback that waits for a reply, and leaves the notice's other listeners alone.</summary>
    public void StopWaiting(string protoKey, Action<Json> action) =>
        EventManager.Instance.RemoveListener(Protocols.GetString(protoKey, "notice"), action, this);
}
