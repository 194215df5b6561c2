namespace Cubby.Frame;

/// <summary>Opens windows by class into the registry, and switches scenes.</summary>
sealed class ViewFactory : ViewHelper<ViewFactory>
{
    /// <summary>Shows the window of a class in front, making it if need be. Null, with an error logged, when that fails.</summary>
    public T? PopupWindow<T>(params object?[] args)
        where T : BaseWindow, new() => CreateWindow(typeof(T), args) as T;

    /// <summary>The same, for a caller that holds the class as a value, as the console does.</summary>
    public BaseWindow? PopupWindow(Type winClass, params object?[] args) => CreateWindow(winClass, args);

    public BaseWindow? CreateWindow(Type winClass, params object?[] args)
    {
        if (UICanvas is null)
        {
            Log.Error($"CreateWindow Error!!::No UICanvas {winClass}");
            return null;
        }

        BaseWindow? window = null;
        try
        {
            window = GetWindow(KeyOf(winClass)) ?? LoadUI(winClass, UICanvas);
            window.Node.SetActive(true);
            if (!window.IsInit)
                window.Init(args);
            window.Show(args);
            Log.Info($"Shows {winClass.Name}");
            return window;
        }
        catch (Exception error)
        {
            Log.Error($"CreateWindow Error!!:: {winClass} , error :: {error}");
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

    BaseWindow LoadUI(Type winClass, Node canvas)
    {
        if (!winClass.IsSubclassOf(typeof(BaseWindow)) || winClass.IsAbstract || winClass.GetConstructor([]) is null)
            throw new ArgumentException($"{winClass} is no window that can be made.", nameof(winClass));
        var window = new Node(winClass.Name).Stretched().Hidden().Add((BaseWindow)Activator.CreateInstance(winClass)!);
        canvas.Add(window.Node);
        if (window.WindowType != WindowType.Float)
            AddDict(window);
        return window;
    }
}
