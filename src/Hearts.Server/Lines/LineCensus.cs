using Hearts.Protocol.Lines;

namespace Hearts.Server.Lines;

/// <summary>
/// Counts the open lines of the room and presence services together: of each address, of each account and of the
/// whole server. It also closes each line that has not said whose it is within <see cref="HelloTime"/>, since such a
/// line holds a socket and its buffers for nothing.
/// </summary>
public sealed class LineCensus(LineLimits limits, TimeProvider time)
{
    private readonly LineLimits limits = limits;

    /// <summary>As long as a line may be silent: a client greets the moment it connects.</summary>
    public static readonly TimeSpan HelloTime = Line.Timeout;

    private readonly Lock gate = new();
    private readonly Dictionary<string, int> ofAddress = [];
    private readonly Dictionary<string, int> ofAccount = [];
    private int total;

    /// <summary>Counts a new line, or returns null when its address or the server holds as many as it may.</summary>
    /// <param name="hangUp">Closes the line, should it not say hello in time.</param>
    public Ticket? Enter(string address, Action hangUp)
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

        var ticket = new Ticket(this, address);
        // Counted as silence is, so that a server that stood still for a while cuts off no hello that waits to be read.
        ticket.Await(new SilenceAlarm(HelloTime, () => ticket.GiveUp(hangUp), time));
        return ticket;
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
        private SilenceAlarm? helloAlarm;
        private string? accountId;
        private bool isGreeted;
        private bool isGivenUp;
        private bool isDisposed;

        public string Address => address;

        /// <summary>Counts the line as the account's, or returns false when the account holds as many as it may.</summary>
        public bool Greet(string account)
        {
            helloAlarm?.Dispose();
            lock (census.gate)
            {
                isGreeted = true;
                if (isDisposed || isGivenUp
                    || census.ofAccount.GetValueOrDefault(account) >= census.limits.LinesPerAccount)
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
            helloAlarm?.Dispose();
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

        internal void Await(SilenceAlarm alarm) => helloAlarm = alarm;

        /// <summary>Closes the line, unless its hello came while the alarm was on its way.</summary>
        internal void GiveUp(Action hangUp)
        {
            lock (census.gate)
            {
                if (isGreeted || isDisposed)
                {
                    return;
                }

                isGivenUp = true;
            }

            hangUp();
        }
    }
}
