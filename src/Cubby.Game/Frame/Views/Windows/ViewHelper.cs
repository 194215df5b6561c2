namespace Cubby.Frame;

/// <summary>The registry of the one window of each class, and the canvases under which windows open.</summary>
abstract class ViewHelper<T> : Singleton<T>
    where T : class, new()
{
    readonly Dictionary<Type, BaseWindow> m_windowDict = [];

    /// <summary>Where windows open. Each scene's facade sets it; it is null during a switch.</summary>
    public Node? UICanvas { get; set; }

    public Node? GuideCanvas { get; set; }

    /// <summary>
    /// The windows that are shown. One whose close has begun is no longer among them, so that a close hook that asks
    /// whether any window is open does not find its own.
    /// </summary>
    public IEnumerable<BaseWindow> OpenWindows => m_windowDict.Values.Where(IsOpen);

    /// <summary>Registers a new window of its class, in the place of one that was destroyed.</summary>
    protected void AddDict(BaseWindow window) => m_windowDict[window.GetType()] = window;

    /// <summary>The window of a class, shown or kept hidden.</summary>
    public TWindow? GetWindow<TWindow>()
        where TWindow : BaseWindow =>
        m_windowDict.GetValueOrDefault(typeof(TWindow)) is TWindow { IsDestroyed: false } window ? window : null;

    public bool IsWindowOpen<TWindow>()
        where TWindow : BaseWindow => GetWindow<TWindow>() is { } window && IsOpen(window);

    static bool IsOpen(BaseWindow window) => window is { IsRunning: true, IsShow: true };

    public void RemoveWindow(BaseWindow window)
    {
        if (m_windowDict.GetValueOrDefault(window.GetType()) == window)
            m_windowDict.Remove(window.GetType());
    }

    /// <summary>Forgets the canvases, and destroys every window without closing it.</summary>
    public void Clear()
    {
        UICanvas = GuideCanvas = null;
        foreach (var window in m_windowDict.Values)
            window.Node.Destroy();
        m_windowDict.Clear();
    }
}
