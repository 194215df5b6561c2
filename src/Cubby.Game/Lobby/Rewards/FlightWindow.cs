namespace Cubby.Lobby;

/// <summary>An unseen window in which things fly. Each showing starts another run, and it closes when the last has ended.</summary>
abstract class FlightWindow : BaseWindow
{
    int runs;

    protected FlightWindow() =>
        (Mask, WindowAnimation, WindowType, SwallowsBackKey) = (0, WindowAnimation.None, WindowType.Modal, true);

    /// <summary>The parent of what flies, above all windows.</summary>
    protected Node Sky { get; } = new Node("sky").OnLayer(Layers.Max);

    protected override Node Layout() => Sky;

    protected void CloseIfIdle()
    {
        if (runs == 0)
            Close();
    }

    /// <summary>Keeps the window for some seconds, and then calls back.</summary>
    protected void RunFor(float seconds, Action? ended)
    {
        var release = Hold();
        After(
            seconds,
            () =>
            {
                release();
                ended?.Invoke();
            }
        );
    }

    /// <summary>Keeps the window until the action given back is called.</summary>
    protected Action Hold()
    {
        runs++;
        return () =>
        {
            runs--;
            CloseIfIdle();
        };
    }
}
