using Hearts.Protocol.Lines;

namespace Hearts.Server.Lines;

/// <summary>
/// Counts the open lines of the room and presence services together: of each address, of each account and of the
/// whole server. Below it, every connection is counted from its accept (see
/// <see cref="Connections.ConnectionGate"/>), and one that has not said hello in time is closed (see
/// <see cref="HelloWatch"/>).
/// </summary>
public sealed class LineCensus(LineLimits limits)
{
    private readonly LineLimits limits = limits;

    /// <summary>As long as a line may be silent: a client greets the moment it connects.</summary>
    public static readonly TimeSpan HelloTime = Line.Timeout;

    private readonly Lock gate = new();
    private readonly Dictionary<string, int> ofAddress = [];
    private readonly Dictionary<string, int> ofAccount = [];
    private int total;

    /// <summary>Counts a new line, or returns null when its address or the server holds as many as it may.</summary>
    public Ticket? Enter(string address)
    {
        lock (gate)
        {
            if (total >= limits.LinesOnServer || ofAddress.GetValueOrDefault(address) >= limits.LinesPerAddress)
            {
                return null;
            }

            total++;
            ofAddress[address] = ofAddress.GetValueOrDefault(address) + 1;
        }

        return new Ticket(this, address);
    }

    private static void Release(Dictionary<string, int> counts, string key)
    {
        if (--counts[key] == 0)
        {
            counts.Remove(key);
        }
    }

    /// <summary>One line's place in the count. Its session uses it, one call at a time.</summary>
    public sealed class Ticket(LineCensus census, string address) : IDisposable
    {
        private string? accountId;
        private bool isDisposed;

        public string Address => address;

        /// <summary>Counts the line as the account's, or returns false when the account holds as many as it may.</summary>
        public bool Greet(string account)
        {
            lock (census.gate)
            {
                if (isDisposed || census.ofAccount.GetValueOrDefault(account) >= census.limits.LinesPerAccount)
                {
                    return false;
                }

                census.ofAccount[account] = census.ofAccount.GetValueOrDefault(account) + 1;
                accountId = account;
                return true;
            }
        }

        public void Dispose()
        {
            lock (census.gate)
            {
                if (isDisposed)
                {
                    return;
                }

                isDisposed = true;
                census.total--;
                Release(census.ofAddress, address);
                if (accountId is not null)
                {
                    Release(census.ofAccount, accountId);
                }
            }
        }
    }
}
