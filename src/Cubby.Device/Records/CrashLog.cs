/*
 * Records unhandled exceptions and the crash tests that the game calls by name, both through Write
 * into one file. Start notes the build and hooks the process-wide event, and Dispose unhooks it.
 */
namespace Cubby.Device;

/// <summary>Keeps a record of each crash on this machine. A crash test writes such a record, and the game goes on.</summary>
sealed class CrashLog(RecordFile file) : ICrashReporter, IDeviceService, IDisposable
{
    /// <summary>
    /// Empty until Start, so a crash test recorded earlier carries no build.
    /// </summary>
    Json build = new();

    public long UserId { private get; set; }

    public void Start(string appId, string channel, string version)
    {
        build = new()
        {
            ["appId"] = appId,
            ["channel"] = channel,
            ["version"] = version,
        };
        // A static event keeps its handlers alive, so each Start needs a Dispose.
        AppDomain.CurrentDomain.UnhandledException += OnCrash;
    }

    public void Register(DeviceBridge bridge)
    {
        foreach (var test in SDKInterface.CrashTests)
            bridge.OnMethod(test, _ => Write(test, Environment.StackTrace));
    }

    public void Dispose() => AppDomain.CurrentDomain.UnhandledException -= OnCrash;

    void OnCrash(object sender, UnhandledExceptionEventArgs crash) => Write("crash", $"{crash.ExceptionObject}");

    /// <summary>
    /// Details are free text, an exception or a stack trace, so they go through Credentials.Hide
    /// before they reach the file.
    /// </summary>
    void Write(string kind, string details) =>
        file.Write(
            kind,
            new()
            {
                ["build"] = build,
                ["userId"] = UserId,
                ["details"] = Credentials.Hide(details),
            }
        );
}
