/*
 * Writes each attribution call to a record file under the event's name, with its values as JSON.
 */
namespace Cubby.Device;

/// <summary>Keeps the attribution events on this machine.</summary>
sealed class AttributionLog(RecordFile file, DeviceState state) : IAttribution
{
    /// <summary>
    /// Created at random on first use, then kept in the device's state.
    /// </summary>
    public string DeviceId => state.Id("attributionId");

    /// <summary>
    /// The developer key is left out of the record.
    /// </summary>
    public void Start(string appId, string developerKey, string imei, string androidId) =>
        file.Write(
            "start",
            new()
            {
                ["appId"] = appId,
                ["imei"] = imei,
                ["androidId"] = androidId,
            }
        );

    public void ReportEvent(string name, IReadOnlyDictionary<string, string?> values)
    {
        var tree = new Json();
        foreach (var (key, value) in values)
            tree[key] = value;
        file.Write(name, tree);
    }

    public void SetCustomerUserId(string id) => file.Write("customer", new() { ["id"] = id });
}
