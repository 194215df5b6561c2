namespace Cubby.Tools;

/// <summary>Turns the pointer into three events, in screen pixels. For test scenes; the game makes none.</summary>
abstract class AbstractTapListener : Component
{
    /// <summary>Swallows the next move or end.</summary>
    public bool WaitFirstUntap { get; set; }

    protected abstract void TouchStarted(Vector2 place);

    protected abstract void TouchMoved(Vector2 place);

    protected abstract void TouchEnded(Vector2 place);

    protected override void OnUpdate()
    {
        var input = Input.Current;
        if (input.WasPressed)
            TouchStarted(input.Position);
        if (!input.WasReleased && (input.WasPressed || !input.IsDown))
            return;
        if (WaitFirstUntap)
            WaitFirstUntap = false;
        else if (input.WasReleased)
            TouchEnded(input.Position);
        else
            TouchMoved(input.Position);
    }
}

/// <summary>Writes every touch to the log.</summary>
sealed class TapListener : AbstractTapListener
{
    public static TapListener? Instance { get; private set; }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy() => Instance = null;

    protected override void TouchStarted(Vector2 place) => Write(place);

    protected override void TouchMoved(Vector2 place) => Write(place);

    protected override void TouchEnded(Vector2 place) => Write(place);

    static void Write(Vector2 place) => Log.Info($"({place.X:0.0}, {place.Y:0.0})");
}
