/*
 * Checks when an alarm for a silent peer rings, with time moved by hand instead of by waiting.
 * Each test hands a HandClock to a SilenceAlarm, whose constructor makes its timer there, and
 * counts the rings. HandClock.Tick moves the time first and then runs the timer's callback on the
 * test's own thread, so the count can be asserted at once.
 */
using Hearts.Protocol.Lines;

namespace Hearts.Tests.Protocol;

public sealed class SilenceAlarmTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(8);

    private readonly HandClock clock = new();
    private int rings;

    [Fact]
    public void A_peer_is_silent_after_so_many_seconds_of_ticks_in_which_nothing_came()
    {
        using var alarm = new SilenceAlarm(Patience, () => rings++, clock);

        clock.Tick(seconds: 1, times: 7);
        alarm.Hear();
        clock.Tick(seconds: 1, times: 7);
        Assert.Equal(0, rings);

        // Ten seconds have now passed since Hear, two more than the patience, yet the count is
        // one: the alarm does not ring again on the ticks after its first ring.
        clock.Tick(seconds: 1, times: 3);
        Assert.Equal(1, rings);
    }

    /// <summary>
    /// Both pauses take the plain sum past eight seconds, 5 + 30 and 5 + 7.5 = 12.5, so an alarm
    /// that only compared timestamps would ring. The second pause is shorter than the patience
    /// itself.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(7.5)]
    public void Time_in_which_the_process_stood_still_is_not_the_peers_silence(double pause)
    {
        using var alarm = new SilenceAlarm(Patience, () => rings++, clock);
        clock.Tick(seconds: 1, times: 5);

        // The process is held up, and its tick comes late, before the reads that were held up with it.
        clock.Tick(seconds: pause, times: 1);
        Assert.Equal(0, rings);
        alarm.Hear();
        clock.Tick(seconds: 1, times: 7);

        Assert.Equal(0, rings);
    }

    [Fact]
    public void A_disposed_alarm_never_rings()
    {
        var alarm = new SilenceAlarm(Patience, () => rings++, clock);
        clock.Tick(seconds: 1, times: 7);

        alarm.Dispose();
        // Seven seconds before and five after make twelve, enough to ring if the callback still
        // counted after Dispose.
        clock.Tick(seconds: 1, times: 5, evenIfStopped: true);

        Assert.Equal(0, rings);
    }

    /// <summary>A clock whose one timer ticks when told to, after as long as it is told.</summary>
    private sealed class HandClock : TimeProvider
    {
        private long now;
        private Action? tick;
        private bool isStopped;

        /// <summary>
        /// One unit of the timestamp is one TimeSpan tick, so the sums in Tick need no conversion.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => now;

        /// <summary>
        /// Holds only the latest timer and ignores its due time and period. The alarm must be built
        /// before Tick is called, as there is no callback until then.
        /// </summary>
        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            tick = () => callback(state);
            return new Stopper(() => isStopped = true);
        }

        /// <param name="evenIfStopped">Like a tick that was already on its way when the timer was stopped.</param>
        public void Tick(double seconds, int times, bool evenIfStopped = false)
        {
            for (var i = 0; i < times; i++)
            {
                // Time passes even when the timer is stopped; only the callback is held back.
                now += TimeSpan.FromSeconds(seconds).Ticks;
                if (!isStopped || evenIfStopped)
                {
                    tick!();
                }
            }
        }

        private sealed class Stopper(Action stop) : ITimer
        {
            public bool Change(TimeSpan dueTime, TimeSpan period) => true;

            public void Dispose() => stop();

            public ValueTask DisposeAsync()
            {
                stop();
                return ValueTask.CompletedTask;
            }
        }
    }
}
