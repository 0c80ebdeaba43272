using Hearts.Game.Online;
using Hearts.Game.Rules;

namespace Hearts.Testing;

/// <summary>A round as one device's table showed it. Lists by seat start with seat 1.</summary>
/// <param name="Device">The recording device's seat.</param>
/// <param name="Seed">What the shuffle was seeded with.</param>
/// <param name="Passes">Null in a round without a pass.</param>
/// <param name="Plays">Seat and card, in order; null if the device was away for some of the round.</param>
/// <param name="Winner">Null before the last round.</param>
public sealed record RoundRecord(
    int Game,
    int Round,
    int Device,
    int Seed,
    int[][] Hands,
    int[][]? Passes,
    int[][]? Plays,
    int[] Totals,
    int? Winner);

/// <summary>Writes down each round that a device is dealt, and is at the table for the end of.</summary>
public sealed class RoundRecorder : IAnyRoundListener, IAnyStartRoundListener, IDropCardListener, IAnyEndRoundListener,
    IAnyInRoomRemovedListener
{
    private readonly CoreContext core;
    private readonly GameContext game;
    private readonly List<int[]> plays = [];
    private RoundRecord? current;
    private bool wasAway;

    public RoundRecorder(TestDevice device)
    {
        (core, game) = (device.Core, device.Game);
        core.CreateEntity().AddAnyInRoomRemovedListener(this);
        game.CreateEntity().AddListeners(this);
    }

    /// <summary>The number that the records of the current game bear.</summary>
    public int Game { get; set; } = 1;

    public List<RoundRecord> Records { get; } = [];

    private bool IsAtTheTable => core.isOfflineMatch || (core.isInRoom && core.HasCurrentTable());

    public void OnAnyRound(GameEntity entity, int value)
    {
        // An online deal moves the stored seed on after using it; an offline one, before.
        var seed = DealSeed.Value - (core.isOnlineMatch ? 1 : 0);
        var hands = BySeat(card => card.HandSeat());
        current = new RoundRecord(Game, value, game.selfId.Id, seed, hands, null, null, [], null);
        wasAway = false;
        plays.Clear();
        foreach (var card in game.Cards())
        {
            card.AddDropCardListener(this);
        }
    }

    public void OnAnyStartRound(GameEntity entity)
    {
        if (current is not null && PassRules.HasPass(current.Round))
        {
            current = current with { Passes = BySeat(Passer) };
        }
    }

    public void OnDropCard(GameEntity entity) => plays.Add([entity.playerCardId.Id, entity.card.Id]);

    public void OnAnyInRoomRemoved(CoreEntity entity) => wasAway = true;

    public void OnAnyEndRound(GameEntity entity)
    {
        if (current is not null && IsAtTheTable && game.Cards().Count(card => card.hasOutCard) == Deck.Size)
        {
            Records.Add(current with
            {
                Plays = wasAway ? null : [.. plays],
                Totals = [.. game.Players().Select(player => player.score.value)],
                Winner = game.winnerEntity?.playerId.Id,
            });
        }
    }

    private static int Passer(GameEntity card) =>
        card.hasPassedFromOtherPlayers ? card.passedFromOtherPlayers.SenderPlayerId : 0;

    private int[][] BySeat(Func<GameEntity, int> seatOf) =>
        [.. Seats.All.Select(seat => game.Cards().Where(c => seatOf(c) == seat).Select(c => c.card.Id).ToArray())];
}
