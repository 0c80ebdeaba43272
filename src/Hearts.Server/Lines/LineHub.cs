using System.Threading.Channels;
using Hearts.Protocol.Lines;
using Microsoft.AspNetCore.SignalR;

namespace Hearts.Server.Lines;

/// <summary>
/// Carries a service's lines over SignalR. Separate hub sends may overtake each other, so each line is one stream in
/// each direction, and each client has a queue of its own: nobody ever waits for somebody else's socket. A sender who
/// goes beyond its allowance of commands waits for its turn, while those who read what it sends do not.
/// </summary>
public sealed class LineHub<TCommand, TNotice>(
    ILineService<TCommand, TNotice> service,
    LineLimits limits,
    TimeProvider time,
    ILogger<LineHub<TCommand, TNotice>> log) : Hub
{
    [HubMethodName(Line.StreamMethod)]
    public ChannelReader<TNotice> Talk(ChannelReader<TCommand> commands)
    {
        // A connection carries one line. Asking for a second is the client's fault: thrown, it would be logged as the
        // server's own failure, so the connection is cut off instead.
        if (!Context.Items.TryAdd(Line.StreamMethod, null))
        {
            Context.Abort();
            var none = Channel.CreateUnbounded<TNotice>();
            none.Writer.Complete();
            return none.Reader;
        }

        var outbox = new Outbox(Context);
        var address = Context.GetHttpContext() is { } http ? CallerAddress.Of(http) : "";
        var helloWatch = Context.Features.Get<HelloWatch>();
        _ = ServeAsync(commands, service.Accept(outbox, address), outbox, helloWatch, Context.ConnectionAborted);
        return outbox.Notices;
    }

    private async Task ServeAsync(
        ChannelReader<TCommand> commands,
        ILineSession<TCommand> session,
        Outbox outbox,
        HelloWatch? helloWatch,
        CancellationToken aborted)
    {
        var allowance = new Allowance(limits.MessagesPerSecond, time);
        try
        {
            await ReadAsync(
                commands,
                async command =>
                {
                    await allowance.SpendAsync(service.Cost(command), aborted);
                    if (outbox.IsClosed || !session.Handle(command))
                    {
                        return false;
                    }

                    // A session takes no command before its hello, so the first that it takes is that.
                    helloWatch?.Greeted();
                    helloWatch = null;
                    return true;
                },
                aborted);
        }
        catch (Exception failure)
        {
            // Nobody awaits this task, so a fault of the service would otherwise leave no trace.
            log.LogError(failure, "A line was closed because serving it failed.");
        }
        finally
        {
            session.End();
            outbox.Disconnect();

            // A connection whose stream is left unread blocks, and would never be cleaned up.
            await ReadAsync(commands, _ => ValueTask.FromResult(true), CancellationToken.None);
        }
    }

    private static async Task ReadAsync(
        ChannelReader<TCommand> commands, Func<TCommand, ValueTask<bool>> goOn, CancellationToken stop)
    {
        try
        {
            await foreach (var command in commands.ReadAllAsync(stop))
            {
                if (!await goOn(command))
                {
                    return;
                }
            }
        }
        catch (Exception failure) when (failure is OperationCanceledException or HubException)
        {
            // The connection is gone or sent something unreadable, which ends the line like any other parting.
        }
    }

    private sealed class Outbox(HubCallerContext connection) : IPeer<TNotice>
    {
        private readonly Channel<TNotice> queue = Channel.CreateBounded<TNotice>(Line.MaxQueuedMessages);
        private volatile bool isClosed;

        public ChannelReader<TNotice> Notices => queue.Reader;

        public bool IsClosed => isClosed;

        public void Send(TNotice notice)
        {
            // Skipping a notice would leave the client with a wrong picture, so one that cannot keep up is cut off.
            if (!queue.Writer.TryWrite(notice) && queue.Writer.TryComplete())
            {
                isClosed = true;
                connection.Abort();
            }
        }

        public void CloseAtOnce()
        {
            // Aborted before the stream is ended, which would send its end and wait for the client to hang up.
            isClosed = true;
            connection.Abort();
            queue.Writer.TryComplete();
        }

        public void Disconnect()
        {
            isClosed = true;
            if (queue.Writer.TryComplete())
            {
                _ = AbortIfItLingersAsync();
            }
        }

        // A well-behaved client hangs up at the end of its stream.
        private async Task AbortIfItLingersAsync()
        {
            await Task.Delay(Line.KeepAlive, connection.ConnectionAborted)
                .ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            connection.Abort();
        }
    }
}
