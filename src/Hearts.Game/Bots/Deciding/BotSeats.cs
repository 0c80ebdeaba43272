/*
 * Reacts to Self being set by putting Bot on the seats that the computer plays, which in turn
 * makes the second system store their number in the core context. Offline, the computer takes the
 * seats that are not the player's own; online, it takes those flagged as online bots. Outside both
 * kinds of match nothing is seated. The last system only moves cards between hands after a pass.
 */
namespace Hearts.Game.Bots;

/// <summary>Gives each computer seat its kind. Online, one of them sees the other hands.</summary>
public sealed class CreateBotOnPlayersWhenSelfIsTrue(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.Self.Added())
{
    protected override bool Filter(GameEntity card) => card.isSelf;

    protected override void Execute(List<GameEntity> cards)
    {
        if (core.isOfflineMatch)
        {
            Seat(Seats.All.Where(seat => !game.IsSelf(seat)), visionSeat: null);
        }
        else if (core.isOnlineMatch)
        {
            SeatOnlineBots();
        }
    }

    private void SeatOnlineBots()
    {
        var seats = core.OnlineSeats().Where(seat => seat.isOnlineBot).Select(s => s.onlinePlayer.PlayerId).ToList();
        if (seats.Count == 0)
        {
            return;
        }

        var visionSeat = Rng.Pick(seats);
        if (visionSeat != Seats.First)
        {
            GameController.instance.VisionBotText.Text = Seats.PositionOf(visionSeat, Seats.First).ToString();
        }

        Seat(seats, visionSeat);
    }

    private void Seat(IEnumerable<int> seats, int? visionSeat)
    {
        foreach (var seat in seats)
        {
            // A seat that already has a Bot is passed over, so a repeated trigger leaves its kind
            // alone and does not add the component twice.
            if (game.Player(seat) is { hasBot: false } player)
            {
                // Offline visionSeat is null and equals no seat, so the seats all become Normal.
                player.AddBot(seat == visionSeat ? PlayerBot.Vision : PlayerBot.Normal);
            }
        }
    }
}

public sealed class CreateNumberOfCurrentBotsSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.Bot.Added())
{
    protected override bool Filter(GameEntity player) => player.hasBot;

    protected override void Execute(List<GameEntity> players) => core.ReplaceNumberOfCurrentBots(game.CountBots());
}

/// <summary>Deals one seat a prepared hand, for trying out the computer players. No feature lists it.</summary>
public sealed class TolvikSystem(Contexts contexts) : GameReactiveSystem(contexts, GameMatcher.Pass.Added())
{
    protected override void Execute(List<GameEntity> passes)
    {
        // Leaves the seat without clubs, so that it cannot follow that suit.
        foreach (var club in game.Hand(Seats.First).Where(card => card.isClubs))
        {
            club.GiveTo(Seats.Next(Seats.First));
        }

        game.CardById(Deck.QueenOfSpades)?.GiveTo(Seats.First);
    }
}
