namespace Hearts.Server.Lines;

/// <summary>A service that clients talk to over lines. It knows nothing of what carries them.</summary>
public interface ILineService<in TCommand, out TNotice>
{
    /// <param name="address">Where the line comes from, as <see cref="CallerAddress"/> gives it.</param>
    ILineSession<TCommand> Accept(IPeer<TNotice> peer, string address);

    /// <summary>What a command takes of its line's allowance of commands: more for one that makes much work.</summary>
    int Cost(TCommand command) => 1;
}

/// <summary>
/// The service's end of one line. The transport makes one call at a time, and <see cref="End"/> last.
/// </summary>
public interface ILineSession<in TCommand>
{
    /// <summary>Returns false for a command that breaks the protocol; the transport then ends the line.</summary>
    bool Handle(TCommand command);

    void End();
}

/// <summary>The client at the other end. Neither call blocks or calls back, so both are safe under a lock.</summary>
public interface IPeer<in TNotice>
{
    void Send(TNotice notice);

    /// <summary>Closes the line after what was already sent. The transport ends the session afterwards.</summary>
    void Disconnect();

    /// <summary>
    /// Closes the line at once, with what was not yet sent, for a line whose place a newer one of the same client has
    /// taken: nobody is left to read it, and its socket should not outlast it.
    /// </summary>
    void CloseAtOnce() => Disconnect();
}
