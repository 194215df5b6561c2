namespace Cubby.Frame;

/// <summary>The game-wide bus. It is itself the target of a listener that names none.</summary>
sealed class EventManager : Singleton<EventManager>, INotifierCenter
{
    readonly NotificationCenter bus = NotificationCenter.GetInstance(nameof(EventManager));

    public void RegisterListener(string name, Listener listener, object? target) =>
        bus.RegisterListener(name, listener, target ?? this);

    public bool RemoveListener(string name, Delegate? action, object? target) =>
        bus.RemoveListener(name, action, target);

    public void RemoveListener(object target) => bus.RemoveListener(target);

    public void DispatchNotice(string name, object? body = null) => bus.DispatchNotice(name, body);
}
