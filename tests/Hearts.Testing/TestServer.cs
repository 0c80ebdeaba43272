using Hearts.Client;

namespace Hearts.Testing;

/// <summary>The real server code behind in-memory links, on the stepped clock. Devices that share one can meet.</summary>
public sealed class TestServer : IDisposable
{
    /// <summary>While false, nothing reaches the server and nothing comes back.</summary>
    public bool IsUp { get; set; } = true;

    /// <param name="post">Queues an action for the connecting device's next frame.</param>
    public IServerLink Connect(Action<Action> post) => new MemoryLink(this, post);

    public void Dispose()
    {
        IsUp = false;
    }
}
