namespace Cubby.Headless;

sealed partial class TestGame
{
    /// <summary>
    /// A bare scene in which windows can be opened and the back key works, with no models loaded. It fits its camera and
    /// canvas to the window's shape as the game's scenes do.
    /// </summary>
    public static TestGame OnWallpaper(TestOptions? options = null)
    {
        var game = Blank(options);
        ViewFactory.Instance.UICanvas = game.Stage.Root.Add(
            Canvas
                .Create("Canvas", Layers.UI)
                .With(new AdaptationCamera2D())
                .With(new CameraSizer())
                .With(new CanvasAdaptation())
                .With(Kit.Wallpaper())
        );
        game.Step();
        _ = InputManager.Instance;
        return game;
    }

    /// <summary>Opens a window as the game would, and runs a frame.</summary>
    public T Open<T>(params object?[] args)
        where T : BaseWindow, new()
    {
        var window = ViewFactory.Instance.PopupWindow<T>(args);
        Step();
        return window ?? throw new InvalidOperationException($"{typeof(T).Name} did not open.");
    }

    public bool IsOpen<T>()
        where T : BaseWindow => ViewFactory.Instance.IsWindowOpen<T>();

    public TestGame WaitFor<T>(double limitSeconds = 30)
        where T : BaseWindow => RunUntil(IsOpen<T>, limitSeconds, typeof(T).Name);

    /// <summary>The texts of all labels that are active.</summary>
    public IEnumerable<string> Texts() =>
        Stage
            .Root.GetAllInChildren<Label>()
            .Where(label => label.IsRunning && label.Text != "")
            .Select(label => label.Text);
}
