using Hearts.Protocol.Lines;
using Microsoft.AspNetCore.Connections;

namespace Hearts.Server.Lines;

/// <summary>
/// Closes a line's connection that has not opened its stream and said a welcomed hello within
/// <see cref="LineCensus.HelloTime"/> of its start, pinging or not: until then it is nobody's, and holds a socket and
/// its buffers for nothing. The time is counted as silence is, so that a server that stood still for a while cuts off
/// no hello that waits to be read.
/// </summary>
internal sealed class HelloWatch : IDisposable
{
    private readonly SilenceAlarm alarm;

    private HelloWatch(ConnectionContext connection, TimeProvider time) =>
        alarm = new SilenceAlarm(LineCensus.HelloTime, connection.Abort, time);

    /// <summary>The line's service has welcomed its hello.</summary>
    public void Greeted() => alarm.Dispose();

    public void Dispose() => alarm.Dispose();

    /// <summary>Starts each connection's watch, which the line's hub stops at the hello.</summary>
    public static Func<ConnectionDelegate, ConnectionDelegate> Middleware(TimeProvider time) =>
        next => async connection =>
        {
            using var watch = new HelloWatch(connection, time);
            connection.Features.Set(watch);
            await next(connection);
        };
}
