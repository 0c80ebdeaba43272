using System.IO.Pipelines;
using Hearts.Protocol.Lines;
using Microsoft.AspNetCore.Connections;

namespace Hearts.Server.Lines;

/// <summary>
/// Ends a connection from which nothing has come for <see cref="Line.Timeout"/>. SignalR's own time-out only starts at
/// a client's first ping, so a client that never pinged could keep its place in a room for ever. A server that stood
/// still for a while counts none of that time against its clients (see <see cref="SilenceAlarm"/>).
/// </summary>
internal static class SilenceWatch
{
    public static IConnectionBuilder UseSilenceWatch(this IConnectionBuilder connections) =>
        connections.Use(next => async connection =>
        {
            using var alarm = new SilenceAlarm(
                Line.Timeout, connection.Abort, connections.ApplicationServices.GetRequiredService<TimeProvider>());
            connection.Transport = new WatchedPipe(connection.Transport, alarm);
            await next(connection);
        });

    /// <summary>Tells the alarm of every read.</summary>
    private sealed class WatchedPipe(IDuplexPipe pipe, SilenceAlarm alarm) : PipeReader, IDuplexPipe
    {
        public PipeReader Input => this;

        public PipeWriter Output => pipe.Output;

        public override async ValueTask<ReadResult> ReadAsync(CancellationToken cancellationToken = default)
        {
            var result = await pipe.Input.ReadAsync(cancellationToken);
            alarm.Hear();
            return result;
        }

        public override bool TryRead(out ReadResult result)
        {
            var read = pipe.Input.TryRead(out result);
            if (read)
            {
                alarm.Hear();
            }

            return read;
        }

        public override void AdvanceTo(SequencePosition consumed) => pipe.Input.AdvanceTo(consumed);

        public override void AdvanceTo(SequencePosition consumed, SequencePosition examined) =>
            pipe.Input.AdvanceTo(consumed, examined);

        public override void CancelPendingRead() => pipe.Input.CancelPendingRead();

        public override void Complete(Exception? exception = null) => pipe.Input.Complete(exception);
    }
}
