namespace Cubby.Net;

/// <summary>
/// The device's end of the bridge: accounts, the store, ads, certification and business logs. It sends each result, a
/// JSON object URL-encoded and then in Base64, to the scene object <see cref="AndroidSDKInterface.ObjectName"/>, on the
/// main thread and never during a call.
/// </summary>
interface IDeviceBridge
{
    /// <summary>Calls one of the device's methods. "callSDKFunction" takes a command as JSON text.</summary>
    void Call(string method, params object?[] arguments);
}
