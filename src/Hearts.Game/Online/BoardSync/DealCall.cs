using Hearts.Protocol.Rooms;

namespace Hearts.Game.Online;

/// <summary>
/// The host's last word of a break. A rejoin changes the seed and who passes, so no device deals before this has come
/// through the room, however long it was held up on the way.
/// </summary>
public static class DealCall
{
    private const string Key = "Deal";

    public static RoomProperties Write(int round) => new() { { Key, round } };

    public static bool IsFor(RoomProperties written, int round) =>
        written.TryGetInt(Key, out var called) && called == round;

    /// <summary>Between rounds, and the next deal can still be changed.</summary>
    public static bool IsBeforeDealCall(this CoreContext core) =>
        core.nextRoundCountDownEntity is { isDealCalled: false, isDealCallHeard: false };
}

/// <summary>Runs after the send queue, so that the call follows all that the host has said in this frame.</summary>
public sealed class CallDealWithCountdownTimerSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.DecreasingTimerCore.Added())
{
    protected override bool Filter(CoreEntity countdown) =>
        countdown.isNextRoundCountDown && countdown.HasRunOut() && core.isServer && core.IsBeforeDealCall();

    protected override void Execute(CoreEntity countdown)
    {
        countdown.isDealCalled = true;
        RelayMultiPlayerService.instance.SetRoomCustomProperties(DealCall.Write(game.round.value + 1));
    }
}

public sealed class OnDealCallReceivedSystem(Contexts contexts) : MastersWriteSystem(contexts)
{
    protected override void Receive(RoomProperties written)
    {
        if (core.nextRoundCountDownEntity is { } countdown && DealCall.IsFor(written, game.round.value + 1))
        {
            countdown.isDealCallHeard = true;
        }
    }
}
