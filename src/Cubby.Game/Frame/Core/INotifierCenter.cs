namespace Cubby.Frame;

/// <summary>A bus of named notices. Listeners are usually registered through <see cref="NotifierCenterEx"/>.</summary>
interface INotifierCenter
{
    /// <summary>Adds a target's listener for a name. A second one for the same name and target is ignored.</summary>
    void RegisterListener(string name, Listener listener, object? target);

    /// <summary>
    /// Removes a target's listener, provided it is <paramref name="action"/> when that is given; without a target, all
    /// listeners of the name. True when there was a listener to look at.
    /// </summary>
    bool RemoveListener(string name, Delegate? action, object? target);

    /// <summary>Removes all of a target's listeners.</summary>
    void RemoveListener(object target);

    void DispatchNotice(string name, object? body = null);
}

/// <summary>A callback as it was registered, and the way to hand it a notice's body.</summary>
sealed record Listener(Delegate Callback, Action<object?> Receive, bool IsOnce)
{
    public bool Calls(Delegate action) => Callback.Method == action.Method && Callback.Target == action.Target;
}

/// <summary>The three shapes of listener: for any body, for none, and for a body of a known type.</summary>
static class NotifierCenterEx
{
    extension(INotifierCenter bus)
    {
        public void RegisterListener(string name, Action<object?> action, object? target = null, bool isOnce = false) =>
            bus.Add(name, action, action, target, isOnce);

        public void RegisterListener(string name, Action action, object? target = null, bool isOnce = false) =>
            bus.Add(name, action, _ => action(), target, isOnce);

        /// <summary>A notice without a body gives the type's default; one with a body of another type is an error.</summary>
        public void RegisterListener<T>(string name, Action<T> action, object? target = null, bool isOnce = false) =>
            bus.Add(name, action, body => action(body is null ? default! : (T)body), target, isOnce);

        void Add(string name, Delegate action, Action<object?> receive, object? target, bool isOnce)
        {
            ArgumentNullException.ThrowIfNull(action);
            bus.RegisterListener(name, new Listener(action, receive, isOnce), target);
        }
    }
}
