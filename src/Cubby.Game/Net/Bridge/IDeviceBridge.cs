namespace Cubby.Net;

/// <summary>The device's end of the bridge: accounts, the store, ads, certification and business logs.</summary>
interface IDeviceBridge
{
    /// <summary>A result, on the main thread and never during a call: a JSON object, URL-encoded and then in Base64.</summary>
    event Action<string>? Responded;

    /// <summary>Calls one of the device's methods. "callSDKFunction" takes a command as JSON text.</summary>
    void Call(string method, params object?[] arguments);
}
