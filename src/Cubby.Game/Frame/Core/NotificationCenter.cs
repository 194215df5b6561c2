using System.Collections.Concurrent;
using ListenerTable = System.Collections.Generic.OrderedDictionary<object, Cubby.Frame.Listener>;

namespace Cubby.Frame;

/// <summary>
/// A bus of named notices. A target has one listener for a name; a notice goes at once to those that were listening
/// when it was posted, in the order in which they registered. A listener's error ends the delivery and reaches the poster.
/// </summary>
sealed class NotificationCenter : INotifierCenter
{
    static readonly ConcurrentDictionary<string, NotificationCenter> instances = new();

    readonly Dictionary<string, ListenerTable> tables = [];
    readonly List<(object Target, ListenerTable Table)> spent = [];
    readonly Lock gate = new();

    public static NotificationCenter GetInstance(string key) => instances.GetOrAdd(key, _ => new());

    /// <summary>The listeners of all buses, for finding those that are never removed.</summary>
    internal static int ListenerCount => instances.Values.Sum(center => center.Count);

    int Count
    {
        get
        {
            lock (gate)
                return tables.Values.Sum(table => table.Count);
        }
    }

    public void RegisterListener(string name, Listener listener, object? target)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(target);
        lock (gate)
        {
            if (!tables.TryGetValue(name, out var table))
                tables[name] = table = new(ReferenceEqualityComparer.Instance);
            if (!table.TryAdd(target, listener))
                Log.Warning($"消息重复注册:{name} target:{target}");
        }
    }

    public bool RemoveListener(string name, Delegate? action, object? target)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (action is not null)
            ArgumentNullException.ThrowIfNull(target);
        lock (gate)
        {
            if (target is null)
                return tables.Remove(name);
            if (!tables.TryGetValue(name, out var table) || !table.TryGetValue(target, out var listener))
                return false;
            if (action is null || listener.Calls(action))
                table.Remove(target);
            return true;
        }
    }

    public void RemoveListener(object target)
    {
        lock (gate)
            foreach (var table in tables.Values)
                table.Remove(target);
    }

    public void DispatchNotice(string name, object? body = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        lock (gate)
        {
            if (tables.TryGetValue(name, out var table))
                Deliver(table, body);

            // Once-listeners keep their place until now, so one that registers again from its own call is refused.
            foreach (var (target, spentIn) in spent)
                spentIn.Remove(target);
            spent.Clear();
        }
    }

    void Deliver(ListenerTable table, object? body)
    {
        foreach (var (target, listener) in table.ToArray())
        {
            listener.Receive(body);
            if (listener.IsOnce)
                spent.Add((target, table));
        }
    }
}
