using Cubby.Device;
using SkiaSharp;

namespace Cubby.Headless;

/// <summary>
/// The whole game without a window, driven as a player would drive it. It draws only when asked for a picture. An error
/// that the game logs and nobody expects fails the run.
/// </summary>
sealed partial class TestGame : IDisposable
{
    static readonly TimeSpan FrameTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / Clock.FramesPerSecond + 1);
    static readonly TimeSpan AnswerPatience = TimeSpan.FromSeconds(20);

    readonly List<string> expectedErrors = [];
    readonly List<string> unexpectedErrors = [];
    readonly List<string> lines = [];
    readonly List<string> sounds = [];
    readonly bool runsEntry;
    readonly PreferenceStore? memoryPrefs;

    TestGame(TestOptions options, bool runsEntry)
    {
        (Options, this.runsEntry) = (options, runsEntry);
        DataFolder = options.DataFolder ?? Directory.CreateTempSubdirectory("cubby-game").FullName;
        memoryPrefs = options.DataFolder is null ? new() : null;
        Time = new(options.StartTime);
        if (options.Online)
            StartServer();
        Stage = Launch();
    }

    public TestOptions Options { get; }
    public string DataFolder { get; }
    public ManualTime Time { get; }
    public Stage Stage { get; private set; }

    /// <summary>How many frames the game has run, across restarts; time spent minimised runs none.</summary>
    public long Frames { get; private set; }

    /// <summary>Everything that was logged.</summary>
    public IReadOnlyList<string> LogLines
    {
        get
        {
            lock (lines)
                return [.. lines];
        }
    }

    /// <summary>
    /// Forgets the lines logged so far, as the game's own log does once they are written. A long run calls it, so that
    /// the record kept for the tests isn't counted as the game's memory.
    /// </summary>
    public void ForgetLog()
    {
        lock (lines)
            lines.Clear();
    }

    /// <summary>The effects and music asked for since the last call, each with the game's running time in seconds.</summary>
    public IReadOnlyList<string> TakeSounds()
    {
        string[] taken = [.. sounds];
        sounds.Clear();
        return taken;
    }

    /// <summary>The game at its first frame.</summary>
    public static TestGame Start(TestOptions? options = null) => new(options ?? new(), runsEntry: true);

    /// <summary>An empty stage with the device's services, for trying one piece of the game alone.</summary>
    public static TestGame Blank(TestOptions? options = null) => new(options ?? new(), runsEntry: false);

    public TestGame Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            AwaitAnswers();
            Time.Advance(FrameTime);
            Stage.Step();
            Frames++;
            ThrowOnUnexpectedErrors();
        }
        return this;
    }

    public TestGame Wait(double seconds) => Step((int)Math.Ceiling(seconds * Clock.FramesPerSecond));

    public TestGame RunUntil(
        Func<bool> condition,
        double limitSeconds = 60,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = ""
    ) =>
        TryRunUntil(condition, limitSeconds)
            ? this
            : throw new TimeoutException(
                $"Waited {limitSeconds} s for {what}. Controls: {string.Join(", ", Controls().Select(node => node.Name))}"
            );

    public bool TryRunUntil(Func<bool> condition, double limitSeconds)
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame >= limitSeconds * Clock.FramesPerSecond)
                return false;
            Step();
        }
        return true;
    }

    /// <summary>Runs until nothing has been under way for a second, or for the limit: some scenes never rest.</summary>
    public TestGame RunUntilIdle(double limitSeconds = 12)
    {
        var quietFrames = 0;
        TryRunUntil(() => (quietFrames = IsBusy ? 0 : quietFrames + 1) > Clock.FramesPerSecond, limitSeconds);
        return this;
    }

    /// <summary>Moves the date and time, forward or back, without running the game meanwhile.</summary>
    public TestGame MoveClock(TimeSpan span)
    {
        Time.MoveCalendar(span);
        return Step();
    }

    /// <summary>Minimises the game, and restores it after a while.</summary>
    public TestGame Minimise(TimeSpan span)
    {
        Stage.SetPaused(true);
        Time.Advance(span);
        Stage.SetPaused(false);
        return Step();
    }

    /// <summary>Ends the game, by quitting or as if it were killed, and starts it on the same data.</summary>
    public TestGame Restart(bool killed = false, TimeSpan after = default)
    {
        if (!killed)
            Stage.Quit();
        Stage.Dispose();
        Time.Advance(after);
        Stage = Launch();
        return this;
    }

    /// <summary>Allows errors that contain a text from now on.</summary>
    public TestGame ExpectError(string part)
    {
        lock (lines)
        {
            expectedErrors.Add(part);
            unexpectedErrors.RemoveAll(IsExpected);
        }
        return this;
    }

    public SKImage Picture(float scale = 1)
    {
        using var renderer = new Renderer();
        var image = renderer.Snapshot(Stage, scale);
        ThrowOnUnexpectedErrors();
        return image;
    }

    public TestGame Shot(string file)
    {
        using var image = Picture();
        Png.Save(image, file);
        return this;
    }

    public void Dispose()
    {
        Stage.Dispose();
        StopServer();
        Log.Sink = null;
        if (Options.DataFolder is null && Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
        ThrowOnUnexpectedErrors();
    }

    bool IsBusy =>
        Tween.IsAnyEnding
        || GameLoadingScene.IsUp
        || Stage.IsLoadingScene
        || Stage.Input.HasPendingEvents
        || Stage.Background.IsAnswerDue
        || Stage.Background.HasMail;

    Stage Launch()
    {
        StaticState.Reset();
        Log.Sink = Record;
        var settings = Options.Settings(
            new()
            {
                DataFolder = DataFolder,
                SystemLanguage = Options.Language,
                ServerUrl = server?.Address,
            }
        );
        var stage = Launcher.Prepare(new() { Time = Time, Seed = Options.Seed }, settings, memoryPrefs);
        stage.Service<ScreenShape>().Set(CanvasAdaptation.ScreenAspect(Options.WindowSize.X / Options.WindowSize.Y), 1);
        Audio.Played += name => sounds.Add($"{Time.GetElapsedTime(0).TotalSeconds:0.00} {name}");
        Platform.Browser = OpenedPages.Add;
        if (runsEntry)
            GameEntry.Start();
        return stage;
    }

    // Game time stands still while a socket or a worker owes an answer, so that no time-out fires early. What comes in
    // meanwhile is read before the frame, so that the answers to a batch of commands all come in the same frame however
    // they are spread in real time: a busy machine plays the same game as an idle one. A scene that is to change at the
    // frame's start takes the mail in the frame, after the change, as the stage would give it.
    void AwaitAnswers()
    {
        var background = Stage.Background;
        while (background.IsAnswerDue)
        {
            AwaitMail(background);
            if (Stage.IsLoadingScene)
                return;
            background.Deliver();
        }
    }

    // Apart, so that a frame with no answer due doesn't make the wait's closure.
    static void AwaitMail(Background background)
    {
        if (!SpinWait.SpinUntil(() => !background.IsAnswerDue || background.HasMail, AnswerPatience))
            throw new TimeoutException($"An answer from outside the game was due for {AnswerPatience.TotalSeconds} s.");
    }

    void Record(LogLevel level, string text)
    {
        lock (lines)
        {
            lines.Add($"{level}: {text}");
            if (level == LogLevel.Error && !IsExpected(text))
                unexpectedErrors.Add(text);
        }
    }

    bool IsExpected(string error) => expectedErrors.Exists(error.Contains);

    void ThrowOnUnexpectedErrors()
    {
        lock (lines)
        {
            if (unexpectedErrors.Count == 0)
                return;
            var errors = string.Join("\n", unexpectedErrors.Distinct().Take(10));
            unexpectedErrors.Clear();
            throw new InvalidOperationException($"The game logged errors:\n{errors}");
        }
    }
}
