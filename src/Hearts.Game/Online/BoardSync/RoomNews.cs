namespace Hearts.Game.Online;

/// <summary>
/// Devices run at their own pace, and one that was stalled hears of several cards at once. So whatever changes who
/// plays what waits in a queue, in the order that the room gave everybody, until the table is ready for it.
/// </summary>
public static class RoomNews
{
    /// <summary>Delivers at once outside a shared match, and otherwise after everything that arrived earlier.</summary>
    public static void InRoomOrder(this CoreContext core, NewsWait wait, Action deliver)
    {
        if (core.isOnlineMatch && core.isOnlineMatchIncludingRealPlayers)
        {
            core.CreateEntity().AddQueuedRoomNews(wait, RelayMatchMakingService.instance.Members, deliver);
        }
        else
        {
            deliver();
        }
    }

    /// <summary>Whether a seat's person was in the room when the news that is being handled arrived.</summary>
    public static bool IsInRoomAsOfNews(this CoreContext core, int seat) =>
        core.hasRoomMembers && core.OnlineSeat(seat) is { } online && core.roomMembers.UserIds.Any(online.IsHeldBy);
}

/// <summary>Lets out the oldest piece of news, at most one a frame.</summary>
public sealed class DeliverRoomNewsSystem(Contexts contexts) : ExecuteSystem(contexts)
{
    private readonly Group<CoreEntity> queue = contexts.core.GetGroup(CoreMatcher.QueuedRoomNews);

    private readonly Group<GameEntity> unfinished = contexts.game.GetGroup(GameMatcher.AnyOf(
        GameMatcher.Start,
        GameMatcher.OnlineDropped,
        GameMatcher.DropCard,
        GameMatcher.ShouldGetTurn,
        GameMatcher.EndStep,
        GameMatcher.Collector));

    public override void Execute()
    {
        // What was still waiting when the room was lost is made up for by the rejoin.
        while (queue.Count > 0 && !(core.isInRoom && core.isOnlineMatch))
        {
            queue[0].Destroy();
        }

        if (queue is [var oldest, ..] && IsReadyFor(oldest.queuedRoomNews.Wait))
        {
            var (_, members, deliver) = oldest.queuedRoomNews;
            oldest.Destroy();
            core.ReplaceRoomMembers(members);
            deliver();
        }
    }

    private bool IsReadyFor(NewsWait wait) => wait switch
    {
        NewsWait.Nothing => true,

        // No card is played before the call to deal, and a stray one must not hold the call up.
        NewsWait.OpenTurn when core.HasCurrentTable() =>
            unfinished.Count == 0 && (game.isTurn || core.nextRoundCountDownEntity is { isDealCallHeard: false }),
        _ => unfinished.Count == 0,
    };
}
