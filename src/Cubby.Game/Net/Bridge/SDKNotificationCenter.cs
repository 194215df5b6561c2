using Chains = System.Collections.Generic.OrderedDictionary<object, Cubby.Net.SDKNotificationDelegate?>;

namespace Cubby.Net;

/// <summary>One event from the device. <paramref name="UserInfo"/> is the callback's JSON text.</summary>
sealed record SDKNotification(string Message, object? Source, object? UserInfo)
{
    /// <summary>The callback's members; null when there are none or they are no JSON object.</summary>
    public Json? Payload => Json.TryParse(UserInfo?.ToString()) is { IsObject: true } tree ? tree : null;
}

/// <summary>A callback of the bus. One value may hold a chain of them, which run in the order in which they were added.</summary>
delegate void SDKNotificationDelegate(SDKNotification notification);

/// <summary>
/// The bus of the device's callbacks. Unlike the game's bus, it chains a target's second callback for a name after the
/// first. A callback's error ends the delivery and reaches the sender.
/// </summary>
sealed class SDKNotificationCenter : Singleton<SDKNotificationCenter>
{
    readonly Dictionary<string, Chains> registry = [];
    readonly Lock gate = new();

    public static SDKNotificationCenter DefaultCenter => Instance;

    public void AddEventLisener(string name, object target, SDKNotificationDelegate action)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(action);
        ArgumentNullException.ThrowIfNull(target);
        lock (gate)
        {
            if (!registry.TryGetValue(name, out var chains))
                registry[name] = chains = new(ReferenceEqualityComparer.Instance);
            chains[target] = chains.GetValueOrDefault(target) + action;
        }
    }

    /// <summary>
    /// Removes a callback's last registration; without one, all of the target's; without a target, everyone's. True when
    /// the name or the target had an entry.
    /// </summary>
    public bool RemoveEventLisener(string name, object? target = null, SDKNotificationDelegate? action = null)
    {
        lock (gate)
        {
            if (target is null)
                return registry.Remove(name);
            if (!registry.TryGetValue(name, out var chains) || !chains.ContainsKey(target))
                return false;
            if (action is null)
                chains.Remove(target);
            else
                chains[target] -= action;
            return true;
        }
    }

    /// <summary>Calls those that are registered now, in the order in which their targets came.</summary>
    public void DispatchEventLisener(string name, object? source, object? userInfo)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (gate)
        {
            var notification = new SDKNotification(name, source, userInfo);
            foreach (var chain in registry.GetValueOrDefault(name)?.Values.ToArray() ?? [])
                chain?.Invoke(notification);
        }
    }
}
