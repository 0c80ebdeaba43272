using System.Threading.RateLimiting;

namespace Hearts.Server.Accounts;

/// <summary>
/// A limiter of its own for each key, made at the key's first call. No timer runs: a bucket that refills over time
/// does so whenever it is asked (make it with automatic replenishment off), and each call looks at a few of the
/// partitions in turn and drops those that stand idle. So a server at rest wakes no thread for its limits, and no call
/// waits while all of them are looked at.
/// </summary>
/// <param name="keyOf">The key that a call counts against, or null for a call that is not limited.</param>
/// <param name="make">A new limiter, for a key that has none.</param>
internal sealed class Partitions<TResource>(
    Func<TResource, string?> keyOf, Func<RateLimiter> make, TimeProvider? time = null)
    : PartitionedRateLimiter<TResource>
{
    /// <summary>How long a partition waits, unused and as full as a new one, before it is dropped.</summary>
    public static readonly TimeSpan IdleLimit = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Partitions looked at by each call. More than one, so that the sweep outruns the keys that calls add.
    /// </summary>
    public const int SweptEachCall = 16;

    private readonly TimeProvider time = time ?? TimeProvider.System;
    private readonly Lock gate = new();
    private readonly Dictionary<string, Partition> partitions = [];

    /// <summary>The same partitions in the order of the sweep, which goes round them from <see cref="next"/>.</summary>
    private readonly List<Partition> round = [];
    private int next;

    /// <summary>How many keys have a limiter now.</summary>
    public int Count
    {
        get
        {
            lock (gate)
            {
                return partitions.Count;
            }
        }
    }

    public override RateLimiterStatistics? GetStatistics(TResource resource) => LimiterOf(resource)?.GetStatistics();

    protected override RateLimitLease AttemptAcquireCore(TResource resource, int permitCount) =>
        LimiterOf(resource) is { } limiter ? limiter.AttemptAcquire(permitCount) : Granted.Lease;

    protected override ValueTask<RateLimitLease> AcquireAsyncCore(
        TResource resource, int permitCount, CancellationToken cancellationToken) =>
        LimiterOf(resource) is { } limiter
            ? limiter.AcquireAsync(permitCount, cancellationToken)
            : ValueTask.FromResult<RateLimitLease>(Granted.Lease);

    protected override void Dispose(bool disposing)
    {
        lock (gate)
        {
            foreach (var partition in partitions.Values)
            {
                partition.Limiter.Dispose();
            }

            partitions.Clear();
            round.Clear();
        }
    }

    private RateLimiter? LimiterOf(TResource resource)
    {
        if (keyOf(resource) is not { } key)
        {
            return null;
        }

        var now = time.GetTimestamp();
        RateLimiter limiter;
        lock (gate)
        {
            Sweep(now);
            if (!partitions.TryGetValue(key, out var partition))
            {
                partition = new Partition(key, make());
                partitions[key] = partition;
                round.Add(partition);
            }

            partition.LastUsed = now;
            limiter = partition.Limiter;
        }

        Refill(limiter);
        return limiter;
    }

    // A partition is dropped only when a new one would be the same: a bucket that has filled up, a turnstile with
    // nobody inside and nobody waiting. Dropping one earlier would forgive what its key had used.
    private void Sweep(long now)
    {
        for (var looked = Math.Min(SweptEachCall, round.Count); looked > 0; looked--)
        {
            next %= round.Count;
            var partition = round[next];
            if (time.GetElapsedTime(partition.LastUsed, now) < IdleLimit || !IsAsNew(partition))
            {
                next++;
                continue;
            }

            // Not disposed: a call that took it a moment ago may still ask it, and it holds nothing to free.
            partitions.Remove(partition.Key);
            round[next] = round[^1];
            round.RemoveAt(round.Count - 1);
            if (round.Count == 0)
            {
                return;
            }
        }
    }

    private static bool IsAsNew(Partition partition)
    {
        Refill(partition.Limiter);
        return partition.Limiter.GetStatistics() is { CurrentQueuedCount: 0 } statistics
            && statistics.CurrentAvailablePermits >= partition.Capacity;
    }

    private static void Refill(RateLimiter limiter)
    {
        if (limiter is ReplenishingRateLimiter { IsAutoReplenishing: false } refilling)
        {
            refilling.TryReplenish();
        }
    }

    private sealed class Partition(string key, RateLimiter limiter)
    {
        public string Key => key;

        public RateLimiter Limiter { get; } = limiter;

        /// <summary>What it has to give when nothing of it is used.</summary>
        public long Capacity { get; } = limiter.GetStatistics()?.CurrentAvailablePermits ?? 0;

        public long LastUsed { get; set; }
    }

    private sealed class Granted : RateLimitLease
    {
        public static readonly Granted Lease = new();

        public override bool IsAcquired => true;

        public override IEnumerable<string> MetadataNames => [];

        public override bool TryGetMetadata(string metadataName, out object? metadata)
        {
            metadata = null;
            return false;
        }
    }
}
