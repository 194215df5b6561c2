namespace Cubby.Frame;

/// <summary>Opens windows by class into the registry, and switches scenes.</summary>
sealed class ViewFactory : ViewHelper<ViewFactory>
{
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
            AddDict(window);
        return window;
    }
}
