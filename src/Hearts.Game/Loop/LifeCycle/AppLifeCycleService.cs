using Hearts.Client;

namespace Hearts.Game.Loop;

/// <summary>Pings the server on a fixed rhythm. That it answers is what "the internet is reachable" means.</summary>
public sealed class AppLifeCycleService : Service<AppLifeCycleService>
{
    private const float timeOutTime = 10;
    private const float intervalPingTime = 5;
    private const float PauseBeforePing = 1;

    /// <summary>
    /// Checks overlap. This many routines take turns, so that an idle game never has to make a new one.
    /// </summary>
    private const int Checkers = (int)((PauseBeforePing + timeOutTime) / intervalPingTime) + 1;

    private Action<bool>? awaitingFirstCheck;

    /// <summary>The result of the check that ended last.</summary>
    public bool isInternetConnected { get; private set; }

    /// <summary>Whether a check has ended since the start, before which nothing is known of the server.</summary>
    public bool HasChecked { get; private set; }

    private static IServerLink serverToPing => GameController.instance.Server;

    public void ApplicationQuit() => Platform.Quit();

    /// <summary>
    /// Asks the server at once, for something that the player has just asked for, and tells whether it answered in
    /// time. An answer counts as the latest check.
    /// </summary>
    public void CheckNow(Action<bool> done) => this.StartRoutine(CheckNowCr(done));

    /// <summary>
    /// Until a check has ended, what the player asks for must not be refused for want of the server: this asks it at
    /// once and tells <paramref name="done"/> whether it answered. Of the requests made while that check runs, only the
    /// latest is told, as a later click overrides an earlier one. Once a check has ended, it returns false and tells
    /// nothing.
    /// </summary>
    public bool AwaitFirstCheck(Action<bool> done)
    {
        if (HasChecked)
        {
            return false;
        }

        var isAsking = awaitingFirstCheck is not null;
        awaitingFirstCheck = done;
        if (!isAsking)
        {
            CheckNow(isUp =>
            {
                var waiting = awaitingFirstCheck!;
                awaitingFirstCheck = null;
                waiting(isUp);
            });
        }

        return true;
    }

    protected override void Start()
    {
        for (var turn = 0; turn < Checkers; turn++)
        {
            this.StartRoutine(CheckCr(firstStart: Time.Elapsed + (turn * intervalPingTime)));
        }
    }

    private IEnumerator<Wait> CheckNowCr(Action<bool> done)
    {
        bool? answer = null;
        serverToPing.Ping(isUp => answer ??= isUp);
        for (var deadline = Time.Elapsed + timeOutTime; answer is null && Time.Elapsed <= deadline;)
        {
            yield return Wait.NextFrame;
        }

        if (answer == true)
        {
            isInternetConnected = true;
        }

        HasChecked = true;
        done(answer == true);
    }

    private IEnumerator<Wait> CheckCr(double firstStart)
    {
        // A refusal changes nothing before the time-out, however soon it comes.
        var isAnswered = false;
        Action<bool> onAnswer = isUp => isAnswered |= isUp;
        for (var start = firstStart; ; start = Math.Max(Time.Elapsed, start + (Checkers * intervalPingTime)))
        {
            yield return Wait.Seconds((float)(start - Time.Elapsed) + PauseBeforePing);
            isAnswered = false;
            serverToPing.Ping(onAnswer);
            for (var deadline = Time.Elapsed + timeOutTime; !isAnswered && Time.Elapsed <= deadline;)
            {
                yield return Wait.NextFrame;
            }

            (isInternetConnected, HasChecked) = (isAnswered, true);
        }
    }
}
