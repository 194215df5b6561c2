using System.Diagnostics;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Cubby.Device;
using Cubby.Server;

namespace Cubby.Desktop;

/// <summary>The desktop host: steps the game sixty times a second, and shows it in a window.</summary>
static class DesktopGame
{
    // After a longer stall the game drops the time instead of racing to catch up.
    const int MaxStepsPerDraw = 5;

    // A display near 60 Hz then takes exactly one step a frame, instead of none and then two.
    const double SnapShare = 0.1;

    static readonly TimeSpan StepTime = TimeSpan.FromSeconds(1.0 / Clock.FramesPerSecond);

    public static int Run(LaunchOptions options)
    {
        try
        {
            Play(options, options.ReadSettings());
            return 0;
        }
        catch (Exception error)
            when (error
                    is IOException
                        or UnauthorizedAccessException
                        or InvalidDataException
                        or PlatformNotSupportedException
            )
        {
            Console.Error.WriteLine($"Cubby: {error.Message}");
            return 1;
        }
    }

    static void Play(LaunchOptions options, GameSettings settings)
    {
        using var window = new GameWindow(options.Software);
        var log = new LogFile(Path.Combine(settings.DataFolder, "logs", "game.log"), options.Verbose);
        Log.Sink = log.Write;
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => Log.Error($"Crash: {crash.ExceptionObject}");

        using var server = options.Offline || settings.ServerUrl is not null ? null : StartServer(options, settings);
        settings = settings with { ServerUrl = server?.Address ?? settings.ServerUrl };
        using var stage = Launcher.Prepare(new() { Seed = options.Seed ?? Random.Shared.NextInt64() }, settings);
        using var speaker = Speaker.TryOpen(stage);
        using var interrupt = QuitOn(PosixSignal.SIGINT, stage);
        using var terminate = QuitOn(PosixSignal.SIGTERM, stage);
        GameEntry.Start();
        Loop(stage, window);
        stage.Quit();
    }

    /// <summary>Lets Ctrl+C and the system's shutdown end the game as closing the window does, with everything saved.</summary>
    static PosixSignalRegistration QuitOn(PosixSignal signal, Stage stage) =>
        PosixSignalRegistration.Create(
            signal,
            context =>
            {
                context.Cancel = true;
                stage.RequestQuit();
            }
        );

    /// <summary>Returns at once: the server comes up on other threads while the game loads.</summary>
    static GameServer? StartServer(LaunchOptions options, GameSettings settings)
    {
        try
        {
            return GameServer.Start(
                options.ReadServerSettings(settings),
                TimeProvider.System,
                (isError, text) => (isError ? (Action<string>)Log.Error : Log.Warning)(text)
            );
        }
        catch (SocketException error)
        {
            Log.Error($"Playing offline, since the built-in server has no port: {error.Message}");
            return null;
        }
    }

    // A picture at most at the rate that the game asks for, give or take the display's jitter.
    static bool IsPictureDue(Stage stage, TimeSpan sinceLast) =>
        stage.TargetFrameRate <= 0 || sinceLast.TotalSeconds >= (1 - SnapShare) / stage.TargetFrameRate;

    static void Loop(Stage stage, GameWindow window)
    {
        var events = new WindowEvents(stage, window);
        var last = Stopwatch.GetTimestamp();
        var lastPresent = last;
        var owed = StepTime;
        bool? neverSleeps = null;
        while (!stage.IsQuitRequested)
        {
            if (neverSleeps != stage.NeverSleep)
                neverSleeps = Sdl.KeepAwake(stage.NeverSleep);
            events.Pump(waitForOne: stage.IsPaused);
            var now = Stopwatch.GetTimestamp();
            var elapsed = Stopwatch.GetElapsedTime(last, now);
            last = now;
            if (stage.IsPaused)
                continue;

            owed += Math.Abs(elapsed / StepTime - 1) < SnapShare && window.IsPacedByDisplay ? StepTime : elapsed;
            if (owed < StepTime)
            {
                Thread.Sleep(StepTime - owed);
                continue;
            }
            for (var steps = 0; owed >= StepTime; owed -= StepTime)
                if (steps++ < MaxStepsPerDraw)
                    stage.Step();
            if (IsPictureDue(stage, Stopwatch.GetElapsedTime(lastPresent)))
            {
                window.Present(stage);
                lastPresent = Stopwatch.GetTimestamp();
            }
        }
    }
}
