namespace Hearts.Client.Lines;

/// <summary>
/// What the room and presence clients share: one line at a time, whose news reaches the frame thread in order and stops
/// the moment it is hung up. All members are for the frame thread.
/// </summary>
/// <param name="post">Queues an action for the frame thread.</param>
public abstract class LineClient<TCommand, TNotice>(Dial<TCommand, TNotice> dial, Action<Action> post)
{
    private ILine<TCommand>? line;

    /// <summary>Whether the service has welcomed this client, so that commands can be sent.</summary>
    public bool IsConnected { get; protected set; }

    public bool IsConnecting => line is not null && !IsConnected;

    /// <summary>Hangs up after flushing earlier sends. Does nothing when neither connected nor connecting.</summary>
    public void Disconnect()
    {
        if (line is not null)
        {
            post(HangUp(DisconnectCause.Asked));
        }
    }

    /// <summary>Opens a line; when one is open already, reports it as connected again.</summary>
    protected void Connect(TCommand hello)
    {
        if (line is null)
        {
            ILine<TCommand>? opened = null;
            line = opened = dial(
                notice => post(() => WhileCurrent(opened, () => Receive(notice))),
                () => post(() => WhileCurrent(opened, Lose)));
            line.Send(hello);
        }
        else if (IsConnected)
        {
            var current = line;
            post(() => WhileCurrent(current, ReportConnected));
        }
    }

    /// <summary>Does nothing unless connected.</summary>
    protected void Send(TCommand command)
    {
        if (IsConnected)
        {
            line!.Send(command);
        }
    }

    protected void Post(Action action) => post(action);

    /// <summary>Closes the line at once, and returns the callbacks that tell of it.</summary>
    protected Action HangUp(DisconnectCause cause)
    {
        line!.Close();
        line = null;
        IsConnected = false;
        return Forget(cause);
    }

    protected abstract void Receive(TNotice notice);

    protected abstract void ReportConnected();

    /// <summary>
    /// Drops what belonged to the line that has just ended, and returns the callbacks that tell of it.
    /// </summary>
    protected abstract Action Forget(DisconnectCause cause);

    private void Lose() => HangUp(IsConnected ? DisconnectCause.Lost : DisconnectCause.Unreachable)();

    private void WhileCurrent(ILine<TCommand>? source, Action action)
    {
        if (source == line)
        {
            action();
        }
    }
}
