using System.IO.Pipelines;
using Hearts.Protocol.Lines;
using Microsoft.AspNetCore.Connections;

namespace Hearts.Server.Lines;

/// <summary>
/// Ends a connection from which nothing has come for <see cref="Line.Timeout"/>. SignalR's own time-out only starts at
/// a client's first ping, so a client that never pinged could keep its place in a room for ever.
/// </summary>
internal static class SilenceWatch
{
    public static IConnectionBuilder UseSilenceWatch(this IConnectionBuilder connections) =>
        connections.Use(next => async connection =>
        {
            await using var alarm = new Timer(_ => connection.Abort(), null, Line.Timeout, Timeout.InfiniteTimeSpan);
            connection.Transport = new WatchedPipe(connection.Transport, alarm);
            await next(connection);
        });

    /// <summary>Puts the alarm off again at every read.</summary>
    private sealed class WatchedPipe(IDuplexPipe pipe, Timer alarm) : PipeReader, IDuplexPipe
    {
        public PipeReader Input => this;

        public PipeWriter Output => pipe.Output;

        public override async ValueTask<ReadResult> ReadAsync(CancellationToken cancellationToken = default)
        {
            var result = await pipe.Input.ReadAsync(cancellationToken);
            alarm.Change(Line.Timeout, Timeout.InfiniteTimeSpan);
            return result;
        }

        public override bool TryRead(out ReadResult result) => pipe.Input.TryRead(out result);

        public override void AdvanceTo(SequencePosition consumed) => pipe.Input.AdvanceTo(consumed);

        public override void AdvanceTo(SequencePosition consumed, SequencePosition examined) =>
            pipe.Input.AdvanceTo(consumed, examined);

        public override void CancelPendingRead() => pipe.Input.CancelPendingRead();

        public override void Complete(Exception? exception = null) => pipe.Input.Complete(exception);
    }
}
