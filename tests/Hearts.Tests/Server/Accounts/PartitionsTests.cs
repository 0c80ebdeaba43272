using System.Threading.RateLimiting;
using Hearts.Server.Accounts;
using Microsoft.Extensions.Time.Testing;

namespace Hearts.Tests.Server;

/// <summary>The account service's limiters per key, which run no timer of their own.</summary>
public sealed class PartitionsTests
{
    private static readonly TimeSpan PastIdle = Partitions<string>.IdleLimit + TimeSpan.FromSeconds(1);

    private readonly FakeTimeProvider clock = new();

    [Fact]
    public async Task A_bucket_fills_again_when_asked_and_calls_without_a_key_are_never_limited()
    {
        // The limiter keeps its own clock, so this one waits in real time: a period long enough that no busy machine
        // lets it pass between the calls that empty the bucket and the refusal.
        var period = TimeSpan.FromSeconds(3);
        using var partitions = Buckets(period);
        Assert.All(Enumerable.Range(0, 10), _ => Assert.True(partitions.AttemptAcquire("open").IsAcquired));
        Assert.Equal(0, partitions.Count);

        Assert.True(partitions.AttemptAcquire("ava").IsAcquired);
        Assert.True(partitions.AttemptAcquire("ava").IsAcquired);
        using var refused = partitions.AttemptAcquire("ava");
        Assert.False(refused.IsAcquired);
        Assert.True(refused.TryGetMetadata(MetadataName.RetryAfter, out _));

        // Nothing ticks meanwhile: the time that has passed is counted at the next call.
        await Task.Delay(period + TimeSpan.FromSeconds(0.2));
        Assert.True(partitions.AttemptAcquire("ava").IsAcquired);
    }

    [Fact]
    public void Only_a_partition_left_as_a_new_one_would_be_is_dropped()
    {
        using var buckets = Buckets(TimeSpan.FromHours(1));
        Assert.True(buckets.AttemptAcquire("ava").IsAcquired);
        Assert.True(buckets.AttemptAcquire("ava").IsAcquired);
        Assert.NotNull(buckets.GetStatistics("bijan"));
        clock.Advance(PastIdle);

        // The next call sweeps: the full bucket goes, the one used up stays used up.
        Assert.True(buckets.AttemptAcquire("cyrus").IsAcquired);
        Assert.Equal(2, buckets.Count);
        Assert.False(buckets.AttemptAcquire("ava").IsAcquired);

        using var turns = new Partitions<string>(
            key => key,
            () => new ConcurrencyLimiter(new() { PermitLimit = 1, QueueLimit = 0 }),
            clock);
        var inside = turns.AttemptAcquire("ava");
        Assert.True(inside.IsAcquired);
        clock.Advance(PastIdle);
        turns.AttemptAcquire("bijan").Dispose();
        Assert.False(turns.AttemptAcquire("ava").IsAcquired);

        // Once nobody is inside, both go, and only the caller who swept has a partition.
        inside.Dispose();
        clock.Advance(PastIdle);
        turns.AttemptAcquire("cyrus").Dispose();
        Assert.Equal(1, turns.Count);
    }

    [Fact]
    public void Each_call_sweeps_only_a_few_partitions_and_calls_together_sweep_them_all()
    {
        const int Keys = 10_000;
        using var buckets = Buckets(TimeSpan.FromSeconds(1));
        Enumerable.Range(0, Keys).ToList().ForEach(key => buckets.GetStatistics($"{key}"));
        clock.Advance(PastIdle);

        // However many keys wait, no call holds the others up by looking at all of them.
        buckets.GetStatistics("ava");
        Assert.Equal(Keys + 1 - Partitions<string>.SweptEachCall, buckets.Count);
        for (var call = 0; call < Keys / Partitions<string>.SweptEachCall; call++)
        {
            buckets.GetStatistics("ava");
        }

        Assert.Equal(1, buckets.Count);
    }

    private Partitions<string> Buckets(TimeSpan period) => new(
        key => key == "open" ? null : key,
        () => new TokenBucketRateLimiter(new()
        {
            TokenLimit = 2,
            TokensPerPeriod = 1,
            ReplenishmentPeriod = period,
            QueueLimit = 0,
            AutoReplenishment = false,
        }),
        clock);
}
