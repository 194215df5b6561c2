namespace Cubby.Frame;

/// <summary>The base of every view: it builds its own layout, and its listeners end with it.</summary>
abstract class ViewComponent : Component
{
    NetworkWaiting? loadingObject;

    /// <summary>Receives the parameters with which a window or scene is first opened.</summary>
    public virtual void Init(params object?[] args) { }

    public void Listen(string notice, Action action, bool isOnce = false) =>
        EventManager.Instance.RegisterListener(notice, action, this, isOnce);

    public void Listen<T>(string notice, Action<T> action, bool isOnce = false) =>
        EventManager.Instance.RegisterListener(notice, action, this, isOnce);

    public static void SendNotification(string notice, object? body = null) =>
        EventManager.Instance.DispatchNotice(notice, body);

    public virtual void RemoveAllLister() => EventManager.Instance.RemoveListener(this);

    /// <summary>Calls back after some game time, unless the view is gone by then or the scene has been switched.</summary>
    public Timer After(float seconds, Action action) => Timer.RegisterOnComplete(seconds, action, this);

    /// <summary>Shows a spinner over the view. Whether it swallows taps is decided by the first call.</summary>
    public void ShowLoading(bool maskFlag = false, Vector2? worldPosition = null)
    {
        if (loadingObject is null)
        {
            loadingObject = Node.Add(new Node("WaitNetwork").Stretched().Floating()).Add<NetworkWaiting>();
            loadingObject.SetMask(maskFlag);
        }
        loadingObject.Node.SetActive(true);
        loadingObject.Node.BringToFront();
        loadingObject.Node.WorldPosition = worldPosition ?? Node.WorldPosition;
    }

    public void HideLoading() => loadingObject?.Node.SetActive(false);

    /// <summary>
    /// Builds what the view shows, and binds its fields. It runs as soon as the view is put on a node, before any other
    /// hook. The result becomes a child of that node, which takes its size unless it has one.
    /// </summary>
    protected virtual Node? Layout() => null;

    /// <summary>The name of the layout's root, for views that others look for by name.</summary>
    protected string? ViewName { get; init; }

    /// <summary>Whether the view was built from a layout of its own.</summary>
    protected bool HasLayout { get; private set; }

    protected override void OnAttach()
    {
        if (Layout() is not { } layout)
            return;
        HasLayout = true;
        if (ViewName is not null)
            layout.Name = ViewName;
        if (Node.AnchorMin == Node.AnchorMax && Node.Size == default)
        {
            layout.Get<LayoutGroup>()?.Refresh();
            if (layout.AnchorMin == layout.AnchorMax)
                Node.Size = layout.Size;
            else
                Node.Stretched();
        }
        Node.Add(layout);
    }

    protected override void OnCreate()
    {
        foreach (var control in Node.GetAllInChildren<Pressable>())
            ClickSounds.Add(control);
    }

    protected override void OnDestroy() => EventManager.Instance.RemoveListener(this);
}
