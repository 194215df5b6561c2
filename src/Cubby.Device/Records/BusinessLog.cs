/*
 * Appends the arguments of two bridge methods to a record file: the first argument is the event's
 * name, an int or a string, and the second, parsed as JSON, its values.
 */
namespace Cubby.Device;

/// <summary>Keeps the game's business-log events on this machine.</summary>
sealed class BusinessLog(RecordFile file) : IDeviceService
{
    public void Register(DeviceBridge bridge)
    {
        bridge.OnMethod(
            "sendBiLog",
            arguments => file.Write(arguments.Required<int>(0), Json.TryParse(arguments.At<string>(1)))
        );
        bridge.OnMethod(
            "SendOperatingLog",
            arguments => file.Write(arguments.Required<string>(0), Json.TryParse(arguments.At<string>(1)))
        );
    }
}
