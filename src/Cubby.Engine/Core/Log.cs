namespace Cubby.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The game's log. The host decides where lines go; any thread may write.</summary>
public static class Log
{
    public static Action<LogLevel, string>? Sink { get; set; }

    public static void Info(string text) => Sink?.Invoke(LogLevel.Info, text);

    public static void Warning(string text) => Sink?.Invoke(LogLevel.Warning, text);

    public static void Error(string text) => Sink?.Invoke(LogLevel.Error, text);

    public static void Error(Exception error) => Error(error.ToString());
}
