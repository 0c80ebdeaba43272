namespace Hearts.Client.Lines;

/// <summary>The client's end of one connection to a service.</summary>
public interface ILine<in TCommand>
{
    /// <summary>Queues a command. It may be called while the line is still connecting.</summary>
    void Send(TCommand command);

    /// <summary>Hangs up once everything sent so far has gone out.</summary>
    void Close();
}

/// <summary>
/// Starts connecting. Both callbacks may come from any thread, but one at a time and in order; <paramref name="ended"/>
/// comes last, also for a line that never connected.
/// </summary>
public delegate ILine<TCommand> Dial<in TCommand, out TNotice>(Action<TNotice> received, Action ended);

public enum DisconnectCause
{
    /// <summary>This client hung up.</summary>
    Asked,

    /// <summary>The server could not be reached, or would not have this client.</summary>
    Unreachable,

    /// <summary>An established connection broke.</summary>
    Lost,

    /// <summary>The server has as many users as it takes.</summary>
    ServerFull,
}
