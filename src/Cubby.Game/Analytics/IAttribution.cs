namespace Cubby.Analytics;

/// <summary>The device's service that measures where installs come from.</summary>
interface IAttribution
{
    /// <summary>The service's own name for this installation.</summary>
    string DeviceId { get; }

    void Start(string appId, string developerKey, string imei, string androidId);

    void ReportEvent(string name, IReadOnlyDictionary<string, string?> values);

    void SetCustomerUserId(string id);
}
