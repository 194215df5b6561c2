namespace Cubby.Device;

/// <summary>One of the things that the device does for the game, such as accounts or the store.</summary>
interface IDeviceService
{
    /// <summary>Claims the bridge's methods and commands that it answers.</summary>
    void Register(DeviceBridge bridge);
}

/// <summary>The device's end of the bridge: it hands each call to the service that claimed it, and encodes the answers.</summary>
sealed class DeviceBridge : IDeviceBridge
{
    readonly Background background = Background.Current;
    readonly Dictionary<string, Action<object?[]>> methods = [];
    readonly Dictionary<string, Action<Json>> commands = [];

    public DeviceBridge() => OnMethod("callSDKFunction", arguments => Run(Json.Parse(arguments.Required<string>(0))));

    /// <summary>Whether the game has come far enough to hear callbacks.</summary>
    public bool HasListener => Receiver is not null;

    // The scene object that callbacks are sent to, once the game has made it.
    static AndroidSDKInterface? Receiver =>
        Stage
            .Current.Root.Children.FirstOrDefault(node => node.Name == AndroidSDKInterface.ObjectName)
            ?.Get<AndroidSDKInterface>();

    public void OnMethod(string name, Action<object?[]> handler) => methods.Add(name, handler);

    /// <summary>Claims the JSON command with this "cmd".</summary>
    public void OnCommand(string name, Action<Json> handler) => commands.Add(name, handler);

    public void Call(string method, params object?[] arguments) => Dispatch(methods, method, arguments);

    /// <summary>Sends a callback, which reaches the game in the next frame.</summary>
    public void Respond(string callback, Json? members = null)
    {
        var payload = members?.Clone() ?? new();
        payload["responseCmd"] = callback;
        var encoded = Utils.base64Encode(null, Utils.utf8Encode(payload.ToJson()));
        background.Post(() => Send(callback, encoded));
    }

    static void Send(string callback, string encoded)
    {
        if (Receiver is { } receiver)
            receiver.OnSDKFunctionResponseBack(encoded);
        else
            Log.Warning($"The game has no {AndroidSDKInterface.ObjectName} to hear {callback}.");
    }

    void Run(Json command) => Dispatch(commands, command.GetString("cmd"), command);

    static void Dispatch<T>(Dictionary<string, Action<T>> handlers, string name, T argument)
    {
        if (handlers.TryGetValue(name, out var handler))
            handler(argument);
        else
            Log.Warning($"The device has no service for {name}.");
    }
}
