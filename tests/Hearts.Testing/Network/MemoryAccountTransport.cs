using Hearts.Client.Accounts;
using Hearts.Protocol.Accounts;

namespace Hearts.Testing;

/// <summary>Hands each call straight to the service. A server that is down fails it at once.</summary>
internal sealed class MemoryAccountTransport(TestServer server) : IAccountTransport
{
    public void Send(AccountCall call, Action<AccountReply?> replied) =>
        replied(server.IsUp ? server.Accounts.Answer(call) : null);
}
