using Hearts.Protocol.Lines;
using Hearts.Server.Connections;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http.Connections;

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
    private readonly ConnectionContext connection;
    private readonly ConnectionGate gate;

    private HelloWatch(ConnectionContext connection, ConnectionGate gate, TimeProvider time)
    {
        alarm = new SilenceAlarm(LineCensus.HelloTime, connection.Abort, time);
        (this.connection, this.gate) = (connection, gate);
    }

    /// <summary>The line's service has welcomed its hello, and the line's connection is somebody's from now on.</summary>
    public void Greeted()
    {
        alarm.Dispose();
        if (connection.GetHttpContext() is { } http)
        {
            gate.Greeted(http);
        }
    }

    public void Dispose() => alarm.Dispose();

    /// <summary>Starts each connection's watch, which the line's hub stops at the hello.</summary>
    public static Func<ConnectionDelegate, ConnectionDelegate> Middleware(ConnectionGate gate, TimeProvider time) =>
        next => async connection =>
        {
            using var watch = new HelloWatch(connection, gate, time);
            connection.Features.Set(watch);
            await next(connection);
        };
}
