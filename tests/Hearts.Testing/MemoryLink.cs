using Hearts.Client;

namespace Hearts.Testing;

/// <summary>One device's link to a <see cref="TestServer"/>.</summary>
public sealed class MemoryLink(TestServer server, Action<Action> post) : IServerLink
{
    public void Ping(Action answered)
    {
        if (server.IsUp)
        {
            post(answered);
        }
    }

    public void Dispose()
    {
    }
}
