using Hearts.Client.Lines;
using Hearts.Protocol.Presence;

namespace Hearts.Client.Presence;

/// <summary>News from the presence service, on the frame thread.</summary>
public interface IPresenceListener
{
    void OnConnected();

    /// <summary>Also ends a failed connect.</summary>
    void OnDisconnected(DisconnectCause cause);

    void OnSubscribed(string channel);

    void OnStatusUpdate(string accountId, int status);

    void OnPrivateMessage(string senderId, string text);
}

/// <summary>
/// A device's client of the presence service. A call that needs a connection does nothing without one.
/// </summary>
public sealed class PresenceClient(Dial<PresenceCommand, PresenceNotice> dial, Action<Action> post)
    : LineClient<PresenceCommand, PresenceNotice>(dial, post)
{
    public IPresenceListener? Listener { get; set; }

    /// <summary>Connects as the account that the token belongs to. While connected it reports that again.</summary>
    public void Connect(string region, string version, string sessionToken) =>
        Connect(new PresenceCommand.Hello(region, version, sessionToken));

    public void Subscribe(string channel) => Send(new PresenceCommand.Subscribe(channel));

    /// <summary>Replaces the watched accounts. Their statuses come at once, and again at every change.</summary>
    public void Watch(IEnumerable<string> accountIds) => Send(new PresenceCommand.Watch([.. accountIds]));

    public void SetStatus(int status) => Send(new PresenceCommand.SetStatus(status));

    /// <summary>The message is dropped when its target is not connected.</summary>
    public void SendPrivateMessage(string accountId, string text) => Send(new PresenceCommand.Whisper(accountId, text));

    protected override void ReportConnected() => Listener?.OnConnected();

    protected override Action Forget(DisconnectCause cause) => () => Listener?.OnDisconnected(cause);

    protected override void Receive(PresenceNotice notice)
    {
        switch (notice)
        {
            case PresenceNotice.Welcome:
                IsConnected = true;
                ReportConnected();
                break;
            case PresenceNotice.ServerFull:
                HangUp(DisconnectCause.ServerFull)();
                break;
            case PresenceNotice.Subscribed subscribed:
                Listener?.OnSubscribed(subscribed.Channel);
                break;
            case PresenceNotice.StatusChanged changed:
                Listener?.OnStatusUpdate(changed.AccountId, changed.Status);
                break;
            case PresenceNotice.Whispered whisper:
                Listener?.OnPrivateMessage(whisper.SenderId, whisper.Text);
                break;
        }
    }
}
