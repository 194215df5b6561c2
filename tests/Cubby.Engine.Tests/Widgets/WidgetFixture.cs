/*
 * Gives widget tests a running stage and turns their gestures into input, frame by frame. The
 * constructor routes the log into two lists, and Dispose fails the test if anything above plain
 * information was logged. Tap is a Drag that goes nowhere, and both advance the stage through
 * Step.
 */
namespace Cubby.Engine.Tests;

/// <summary>A stage with one canvas, worked through real input. Points are from the canvas's centre.</summary>
public abstract class WidgetFixture : IDisposable
{
    readonly List<string> errors = [];
    readonly List<string> said = [];

    protected WidgetFixture()
    {
        Log.Sink = (level, text) => (level == LogLevel.Info ? said : errors).Add(text);
        Ui = Stage.Root.Add(Canvas.Create("ui", Layer.Default));
    }

    protected Stage Stage { get; } = new();
    protected Node Ui { get; }

    /// <summary>What was logged that is no warning or error.</summary>
    protected IReadOnlyList<string> Said => said;

    public void Dispose()
    {
        // The sink stays in place while the stage closes, so errors from that count too. It is
        // cleared before the assertion, which may throw.
        Stage.Dispose();
        Log.Sink = null;
        Assert.Empty(errors);
    }

    protected static Node Block(float width, float height) => new Node().Sized(width, height);

    protected void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Stage.Step();
    }

    protected void Tap(float x, float y) => Drag(new(x, y), default, frames: 6);

    protected void Drag(Vector2 from, Vector2 by, int frames = 10, int rest = 0)
    {
        from += Screen.Size / 2;
        Stage.Input.FeedPress(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            Stage.Input.FeedMove(from + by * i / frames);
            Step();
        }
        // Holding still here lets the speed of the drag die away before the release.
        Step(rest);
        Stage.Input.FeedRelease(from + by);
        Step();
    }
}
