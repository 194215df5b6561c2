namespace Cubby.Server;

/// <summary>Takes the server's warnings and errors, on any thread.</summary>
delegate void LogSink(bool isError, string text);

/// <summary>Passes the log to whoever hosts the server.</summary>
sealed class SinkLogger(LogSink sink) : ILoggerProvider, ILogger
{
    public ILogger CreateLogger(string categoryName) => this;

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(
        LogLevel logLevel,
        EventId eventId,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> formatter
    ) => sink(logLevel >= LogLevel.Error, $"Server: {formatter(state, exception)} {exception}".TrimEnd());

    public void Dispose() { }
}
