using System.Buffers;
using System.IO.Pipelines;
using Microsoft.AspNetCore.Connections;

namespace Hearts.Server.Lines;

/// <summary>
/// What one sender may spend each second, the same idea as the account calls' rate: a second's worth at once, refilled
/// as time passes. Spending beyond it is never refused: the sender is told how long to wait, and waiting is what keeps
/// a flood from ever reaching the members who read it. One sender uses it at a time.
/// </summary>
internal sealed class Allowance(double perSecond, TimeProvider time)
{
    private readonly double perSecond = perSecond;
    private double balance = perSecond;
    private long refilledAt = time.GetTimestamp();

    /// <summary>Takes what is spent, and gives how long to wait before spending more.</summary>
    public TimeSpan Spend(double amount)
    {
        var now = time.GetTimestamp();
        balance = Math.Min(perSecond, balance + (time.GetElapsedTime(refilledAt, now).TotalSeconds * perSecond));
        refilledAt = now;
        balance -= amount;
        return balance >= 0 ? TimeSpan.Zero : TimeSpan.FromSeconds(-balance / perSecond);
    }

    /// <summary>Spends, and waits for as long as that takes.</summary>
    public Task SpendAsync(double amount, CancellationToken stop) =>
        Spend(amount) is { Ticks: > 0 } wait ? Task.Delay(wait, time, stop) : Task.CompletedTask;
}

/// <summary>Holds back each read of a line's bytes until they are within its allowance of bytes per second.</summary>
internal static class ByteAllowance
{
    public static IConnectionBuilder UseByteAllowance(
        this IConnectionBuilder connections, LineLimits limits, TimeProvider time) =>
        connections.Use(next => connection =>
        {
            var allowance = new Allowance(limits.BytesPerSecond, time);
            connection.Transport = new MeteredPipe(connection.Transport, allowance, connection.ConnectionClosed);
            return next(connection);
        });

    private sealed class MeteredPipe(IDuplexPipe pipe, Allowance allowance, CancellationToken closed)
        : PipeReader, IDuplexPipe
    {
        private ReadOnlySequence<byte> lastRead;
        private long counted;

        public PipeReader Input => this;

        public PipeWriter Output => pipe.Output;

        public override async ValueTask<ReadResult> ReadAsync(CancellationToken cancellationToken = default)
        {
            var result = await pipe.Input.ReadAsync(cancellationToken);
            await allowance.SpendAsync(Count(result), closed).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return result;
        }

        public override bool TryRead(out ReadResult result)
        {
            // A read that comes at once is still paid for; it is only the waiting that it cannot do.
            if (!pipe.Input.TryRead(out result))
            {
                return false;
            }

            allowance.Spend(Count(result));
            return true;
        }

        public override void AdvanceTo(SequencePosition consumed)
        {
            Leave(consumed);
            pipe.Input.AdvanceTo(consumed);
        }

        public override void AdvanceTo(SequencePosition consumed, SequencePosition examined)
        {
            Leave(consumed);
            pipe.Input.AdvanceTo(consumed, examined);
        }

        public override void CancelPendingRead() => pipe.Input.CancelPendingRead();

        public override void Complete(Exception? exception = null) => pipe.Input.Complete(exception);

        /// <summary>A read gives again what was left unconsumed the last time, which is not paid for twice.</summary>
        private long Count(ReadResult result)
        {
            lastRead = result.Buffer;
            var fresh = result.Buffer.Length - counted;
            counted = result.Buffer.Length;
            return fresh;
        }

        private void Leave(SequencePosition consumed) => counted = lastRead.Slice(consumed).Length;
    }
}
