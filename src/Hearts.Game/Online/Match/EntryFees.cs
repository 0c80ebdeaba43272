/*
 * Maps a room mode to its entry fee and takes that fee as a negative credit increase when the
 * first online round begins.
 */
namespace Hearts.Game.Online;

public static class EntryFees
{
    public static int? Of(OnlineRoomMode? mode) => mode switch
    {
        OnlineRoomMode.NormalRoom => MarketsService.instance.OnlineNormalRoomEntryFee,
        OnlineRoomMode.Standard => MarketsService.instance.OnlineStandardRoomEntryFee,
        OnlineRoomMode.FriendsRoom => MarketsService.instance.OnlineFriendsRoomEntryFee,
        _ => null,
    };
}

public sealed class DecreaseCreditWithRoundSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.Round.Added())
{
    /// <summary>
    /// The reconnect test keeps a round set during a rejoin from being charged again.
    /// </summary>
    protected override bool Filter(GameEntity round) => contexts.IsFirstOnlineRound() && !core.isReconnectInProgress;

    protected override void Execute(List<GameEntity> rounds)
    {
        // In a friends room only the host pays. A mode without a fee yields null, and no credit
        // entity is created.
        var isGuest = core.IsFriendsRoom() && !core.isServer;
        if (!isGuest && EntryFees.Of(core.Mode()) is { } fee)
        {
            core.CreateEntity().AddIncreaseCredit(-fee);
        }
    }
}
