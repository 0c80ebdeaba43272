using System.Globalization;
using System.Text;
using Microsoft.Extensions.Logging;

namespace Hearts.Desktop;

/// <summary>Writes the log to the terminal and into the data folder, where the previous run's is kept too.</summary>
internal sealed class LogFile : ILoggerProvider
{
    /// <summary>An error that repeats on every frame must not fill the disk.</summary>
    private const int MostLines = 20_000;

    private readonly Lock gate = new();
    private readonly FileStream file;
    private readonly LogLevel least;
    private int lines;

    public LogFile(string folder, LogLevel least)
    {
        this.least = least;
        var path = Path.Combine(folder, "game.log");
        if (File.Exists(path))
        {
            File.Move(path, Path.Combine(folder, "game.previous.log"), overwrite: true);
        }

        file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
    }

    public ILogger CreateLogger(string categoryName) => new Logger(this, categoryName, toTerminal: true);

    /// <summary>A logger whose lines go into the file and not to the terminal.</summary>
    public ILogger CreateFileLogger(string categoryName) => new Logger(this, categoryName, toTerminal: false);

    public void Dispose()
    {
        lock (gate)
        {
            file.Dispose();
        }
    }

    private void Write(LogLevel level, string category, string message, bool toTerminal)
    {
        var time = TimeProvider.System.GetLocalNow().ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture);
        var line = $"{time} {level} {category}: {message}{Environment.NewLine}";
        lock (gate)
        {
            if (!file.CanWrite || ++lines > MostLines)
            {
                return;
            }

            if (toTerminal)
            {
                Console.Error.Write(line);
            }

            try
            {
                file.Write(Encoding.UTF8.GetBytes(line));
            }
            catch (IOException)
            {
                // A full disk is no reason to stop playing, and the terminal has the line.
            }
        }
    }

    private sealed class Logger(LogFile log, string category, bool toTerminal) : ILogger
    {
        public bool IsEnabled(LogLevel logLevel) => logLevel >= log.least;

        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public void Log<TState>(
            LogLevel logLevel, EventId id, TState state, Exception? failure, Func<TState, Exception?, string> format)
        {
            if (IsEnabled(logLevel))
            {
                var message = format(state, failure);
                var text = failure is null ? message : $"{message}{Environment.NewLine}{failure}";
                log.Write(logLevel, category, text, toTerminal);
            }
        }
    }
}
