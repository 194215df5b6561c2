namespace Cubby.Engine;

/// <summary>What a host gives a stage: all of its time and chance.</summary>
public sealed record StageOptions
{
    public TimeProvider Time { get; init; } = TimeProvider.System;
    public long Seed { get; init; }
}

/// <summary>A stage service that is stepped once a frame, after the updates and before the late pass.</summary>
public interface IFrameSystem
{
    void Step(float delta);
}

/// <summary>One running game: the scene tree, its clocks and its frame. A process has one stage at a time.</summary>
public sealed class Stage : IDisposable
{
    static Stage? current;

    readonly Dictionary<Type, object> services = [];
    ScreenShape? screenShape;
    readonly List<IFrameSystem> systems = [];
    readonly List<Node> doomed = [];
    readonly Queue<(Func<Node?> Build, Action? Loaded)> sceneLoads = new();
    readonly long startTimestamp;

    public Stage(StageOptions? options = null)
    {
        current?.Dispose();
        current = this;
        Options = options ?? new();
        startTimestamp = Options.Time.GetTimestamp();
        GameRng = new(Options.Seed);
        CosmeticRng = new(~Options.Seed);
        Input = new(this);
    }

    public static Stage Current => current ?? throw new InvalidOperationException("No stage is running.");

    public StageOptions Options { get; }

    /// <summary>The parent of every top-level node. Its space is the world's.</summary>
    public Node Root { get; } = Node.CreateStageRoot();

    public Input Input { get; }
    public Background Background { get; } = new();
    public Camera MainCamera { get; private set; } = new();
    public bool IsLoadingScene => sceneLoads.Count > 0;
    public bool IsPaused { get; private set; }

    /// <summary>How many pictures a second the game asks its host to draw at most; 0 leaves it to the host. The game steps at sixty whatever this is.</summary>
    public int TargetFrameRate { get; set; }

    /// <summary>The game asks its host to keep the screen from sleeping while it runs.</summary>
    public bool NeverSleep { get; set; }

    /// <summary>The game has asked its host to end it.</summary>
    public bool IsQuitRequested { get; private set; }

    /// <summary>The host has told the game that it is ending.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>Raised with true on going to the background, and with false on coming back.</summary>
    public event Action<bool>? PauseChanged;

    public event Action? Quitting;

    internal long Frame { get; private set; }
    internal double GameTime { get; private set; }
    internal float Delta { get; private set; } = Clock.FrameSeconds;
    internal float TimeScale { get; set; } = 1;
    internal double RealTime => Options.Time.GetElapsedTime(startTimestamp).TotalSeconds;
    internal Rng GameRng { get; }
    internal Rng CosmeticRng { get; }
    internal Schedule Schedule { get; } = new();
    internal Routines Routines { get; } = new();
    internal List<Component> Scratch { get; } = [];

    /// <summary>This stage's one object of a class, made on first use unless the host provided it.</summary>
    public T Service<T>()
        where T : class, new() => FindService<T>() ?? Provide(new T());

    public T? FindService<T>()
        where T : class => (T?)services.GetValueOrDefault(typeof(T));

    /// <summary>The window's shape, which drawing asks for at every node: kept at hand once it is made.</summary>
    internal ScreenShape ScreenShape => screenShape ??= Service<ScreenShape>();

    /// <summary>Registers a service. One that is disposable is disposed with the stage.</summary>
    public T Provide<T>(T service)
        where T : class
    {
        services.Add(typeof(T), service);
        if (service is IFrameSystem system)
            systems.Add(system);
        return service;
    }

    /// <summary>The first active component of a class anywhere on the stage.</summary>
    public T? Find<T>()
        where T : Component => Root.GetAllInChildren<T>().FirstOrDefault(component => component.Node.IsActive);

    /// <summary>At the start of a coming frame, replaces all top-level nodes that are not persistent with a new one.</summary>
    public void LoadScene(Func<Node?> build, Action? loaded = null) => sceneLoads.Enqueue((build, loaded));

    /// <summary>Runs one frame, a sixtieth of a second; none while the game is paused.</summary>
    /// <remarks>
    /// Since no step runs while paused, what other threads post, as a purchase's end, an ad's reward or a server's
    /// reply, waits for the game's return, and whatever runs while paused runs between steps: a save then may be
    /// written at once without splitting a step's writes.
    /// </remarks>
    public void Step()
    {
        if (IsPaused)
            return;
        Frame++;
        Delta = Clock.FrameSeconds * TimeScale;
        GameTime += Delta;

        if (sceneLoads.TryDequeue(out var load))
            ChangeScene(load.Build, load.Loaded);
        Background.Deliver();
        Input.BeginFrame();
        Schedule.StartNewComponents();
        Schedule.Run(Hooks.Update);
        Routines.Resume(atEndOfFrame: false);
        StepSystems();
        Schedule.StartNewComponents();
        Schedule.Run(Hooks.LateUpdate);
        Schedule.Run(Hooks.EndOfFrame);
        Routines.Resume(atEndOfFrame: true);
        DestroyDoomed();
    }

    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        Guard(() => PauseChanged?.Invoke(paused));
        if (paused)
            FindService<PreferenceStore>()?.Flush();
    }

    public void RequestQuit() => IsQuitRequested = true;

    /// <summary>Tells the game that it is ending. Disposing without this is how a killed process would end.</summary>
    public void Quit()
    {
        IsQuitting = true;
        Guard(() => Quitting?.Invoke());
        FindService<PreferenceStore>()?.Flush();
    }

    public void Dispose()
    {
        if (current != this)
            return;
        Background.Stop();
        foreach (var service in services.Values.OfType<IDisposable>().Reverse().Distinct().ToArray())
            service.Dispose();
        current = null;
    }

    /// <summary>Runs game code, and logs an error in it instead of passing it on.</summary>
    public static void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }

    internal void DestroyLater(Node node) => doomed.Add(node);

    void StepSystems()
    {
        for (var i = 0; i < systems.Count; i++)
        {
            try
            {
                systems[i].Step(Delta);
            }
            catch (Exception error)
            {
                Log.Error(error);
            }
        }
    }

    void ChangeScene(Func<Node?> build, Action? loaded)
    {
        doomed.AddRange(Root.Children.Where(node => !node.IsPersistent));
        DestroyDoomed();
        MainCamera = new();
        Guard(() =>
        {
            Root.With(build());
            loaded?.Invoke();
        });
    }

    void DestroyDoomed()
    {
        for (var i = 0; i < doomed.Count; i++)
            doomed[i].DestroyNow();
        doomed.Clear();
    }
}
