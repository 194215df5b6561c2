namespace Cubby.Frame;

/// <summary>
/// The registry of the one window of each class, under the class's full name, and the canvases under which windows
/// open.
/// </summary>
abstract class ViewHelper<T> : Singleton<T>
    where T : class, new()
{
    readonly Dictionary<string, BaseWindow> m_windowDict = new(StringComparer.Ordinal);

    /// <summary>Where windows open. Each scene's facade sets it; it is null during a switch.</summary>
    public Node? UICanvas { get; set; }

    public Node? GuideCanvas { get; set; }

    /// <summary>
    /// The windows that are shown. One whose close has begun is no longer among them, so that a close hook that asks
    /// whether any window is open does not find its own.
    /// </summary>
    public IEnumerable<BaseWindow> OpenWindows => m_windowDict.Values.Where(IsOpen);

    /// <summary>The registry's key of a window class: its full name, namespace included.</summary>
    public static string KeyOf(Type windowClass) => windowClass.FullName ?? windowClass.Name;

    /// <summary>Registers a new window of its class, in the place of one that was destroyed.</summary>
    protected void AddDict(BaseWindow window) => m_windowDict[KeyOf(window.GetType())] = window;

    /// <summary>The window registered under a class's full name, shown or kept hidden.</summary>
    /// <exception cref="ArgumentException">The name is empty.</exception>
    public BaseWindow? GetWindow(string windowType)
    {
        if (string.IsNullOrEmpty(windowType))
            throw new ArgumentException("GetWindow windowType is null");
        return m_windowDict.GetValueOrDefault(windowType) is { IsDestroyed: false } window ? window : null;
    }

    /// <summary>The window of a class, shown or kept hidden.</summary>
    public TWindow? GetWindow<TWindow>()
        where TWindow : BaseWindow => GetWindow(KeyOf(typeof(TWindow))) as TWindow;

    public bool IsWindowOpen<TWindow>()
        where TWindow : BaseWindow => GetWindow<TWindow>() is { } window && IsOpen(window);

    static bool IsOpen(BaseWindow window) => window is { IsRunning: true, IsShow: true };

    public void RemoveWindow(BaseWindow window)
    {
        var key = KeyOf(window.GetType());
        if (m_windowDict.GetValueOrDefault(key) == window)
            m_windowDict.Remove(key);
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
