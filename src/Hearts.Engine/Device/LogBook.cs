using Microsoft.Extensions.Logging;

namespace Hearts.Engine;

/// <summary>A device's log. It passes entries on and keeps the latest for a viewer on the screen.</summary>
public sealed class LogBook(ILogger output) : ILogger
{
    private const int Capacity = 200;

    private readonly Queue<(LogLevel Level, string Text)> latest = new();

    /// <summary>While off, only warnings and errors are logged.</summary>
    public bool IsVerbose { get; set; }

    public (LogLevel Level, string Text)[] Latest()
    {
        lock (latest)
        {
            return [.. latest];
        }
    }

    public bool IsEnabled(LogLevel logLevel) => IsVerbose || logLevel >= LogLevel.Warning;

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => output.BeginScope(state);

    public void Log<TState>(
        LogLevel logLevel,
        EventId eventId,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> formatter)
    {
        if (!IsEnabled(logLevel))
        {
            return;
        }

        lock (latest)
        {
            latest.Enqueue((logLevel, formatter(state, exception)));
            if (latest.Count > Capacity)
            {
                latest.Dequeue();
            }
        }

        output.Log(logLevel, eventId, state, exception, formatter);
    }
}
