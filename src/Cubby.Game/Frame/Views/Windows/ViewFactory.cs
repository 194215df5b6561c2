namespace Cubby.Frame;

/// <summary>Opens windows by class, keeps the one window of each class, and switches scenes.</summary>
sealed class ViewFactory : Singleton<ViewFactory>
{
    readonly Dictionary<Type, BaseWindow> windows = [];

    /// <summary>Where windows open. Each scene's facade sets it; it is null during a switch.</summary>
    public Node? UICanvas { get; set; }

    public Node? GuideCanvas { get; set; }

    public IEnumerable<BaseWindow> OpenWindows => windows.Values.Where(window => window.IsRunning);

    /// <summary>Shows the window of a class in front, making it if need be. Null, with an error logged, when that fails.</summary>
    public T? PopupWindow<T>(params object?[] args)
        where T : BaseWindow, new()
    {
        if (UICanvas is null)
        {
            Log.Error($"CreateWindow Error!!::No UICanvas {typeof(T)}");
            return null;
        }

        T? window = null;
        try
        {
            window = GetWindow<T>() ?? LoadUI<T>(UICanvas);
            window.Node.SetActive(true);
            if (!window.IsInit)
                window.Init(args);
            window.Show(args);
            Log.Info($"Shows {typeof(T).Name}");
            return window;
        }
        catch (Exception error)
        {
            Log.Error($"CreateWindow Error!!:: {typeof(T)} , error :: {error}");
            window?.Abandon();
            return null;
        }
    }

    /// <summary>The window of a class, shown or kept hidden.</summary>
    public T? GetWindow<T>()
        where T : BaseWindow => windows.GetValueOrDefault(typeof(T)) is T { IsDestroyed: false } window ? window : null;

    public bool IsWindowOpen<T>()
        where T : BaseWindow => GetWindow<T>() is { IsRunning: true };

    public void RemoveWindow(BaseWindow window)
    {
        if (windows.GetValueOrDefault(window.GetType()) == window)
            windows.Remove(window.GetType());
    }

    /// <summary>Forgets the canvases, and destroys every window without closing it.</summary>
    public void Clear()
    {
        UICanvas = GuideCanvas = null;
        foreach (var window in windows.Values)
            window.Node.Destroy();
        windows.Clear();
    }

    /// <summary>Replaces the scene with that of a controller, whose layout is the whole scene.</summary>
    public void LoadScene<T>(Action<T>? loaded = null)
        where T : ViewComponent, new()
    {
        var controller = new T();
        Stage.Current.LoadScene(
            () => new Node(typeof(T).Name).With(controller),
            () =>
            {
                ResourceManager.SetOtherData();
                loaded?.Invoke(controller);
            }
        );
    }

    /// <summary>Ends the scene with all its timers, tweens, windows and caches.</summary>
    public void RunToEmptyScene(Action? loadFinish = null)
    {
        Timer.CancelAllRegisteredTimers();
        Tween.KillAll();
        ResourceManager.Release();
        Stage.Current.LoadScene(() => null, loadFinish);
    }

    T LoadUI<T>(Node canvas)
        where T : BaseWindow, new()
    {
        var window = new Node(typeof(T).Name).Stretched().Hidden().Add<T>();
        canvas.Add(window.Node);
        if (window.WindowType != WindowType.Float)
            windows[typeof(T)] = window;
        return window;
    }
}
