/*
 * Stands in for the system and the log in tests: the platform only stores each request for a test
 * to read back, while the log holds an error until ThrowIfFailed is called.
 */
using Microsoft.Extensions.Logging;

namespace Hearts.Testing;

/// <summary>A system that only takes note of what it is asked.</summary>
public sealed class TestPlatform : IPlatform
{
    public string Clipboard { get; set; } = "";

    public List<string> OpenedLinks { get; } = [];

    public List<(string Title, string Body)> Notifications { get; } = [];

    public bool WantsText { get; private set; }

    public bool HasQuit { get; private set; }

    public void OpenLink(string address) => OpenedLinks.Add(address);

    public void ShowNotification(string title, string body) => Notifications.Add((title, body));

    public void SetTextInput(bool isWanted) => WantsText = isWanted;

    public void Quit() => HasQuit = true;
}

/// <summary>Keeps the first error that is logged, to fail the run with.</summary>
public sealed class StrictLog : ILogger
{
    private Exception? firstError;

    public bool IsEnabled(LogLevel logLevel) => true;

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public void Log<TState>(
        LogLevel logLevel,
        EventId eventId,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> formatter)
    {
        // Critical ranks above Error, so it counts too; warnings and lower are dropped.
        if (logLevel >= LogLevel.Error)
        {
            // Once an error is held, the right side is not run, so later errors are not even
            // formatted. The logged exception stays attached as the inner one.
            firstError ??= new InvalidOperationException(
                $"The game logged an error: {formatter(state, exception)}", exception);
        }
    }

    public void ThrowIfFailed()
    {
        // Reading also empties the field, so an error is thrown once and the next one logged can
        // be held.
        if (Interlocked.Exchange(ref firstError, null) is { } error)
        {
            throw error;
        }
    }
}
