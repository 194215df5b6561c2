namespace Cubby.Analytics;

/// <summary>The device's service that measures where installs come from.</summary>
// TODO(net): implement this in the device, and provide it in the launcher.
interface IAttribution
{
    void ReportEvent(string name, IReadOnlyDictionary<string, string?> values);

    void SetCustomerUserId(string id);
}
