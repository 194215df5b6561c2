namespace Cubby.Net;

/// <summary>The game's calls to the device.</summary>
static class SDKInterface
{
    // TODO(net): forward these to the bridge.
    public static void SendBiLog(int eventId, string? json) { }

    public static void SendOperatingLog(string name, string? json) { }
}
