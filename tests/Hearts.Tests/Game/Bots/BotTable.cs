/*
 * Sets up a position in the middle of a round from short strings and runs the computer players'
 * systems on it, one pass over the list per frame. The constructor deals the hands, lays the trick
 * and puts the taken cards aside. A test then calls GiveTurn and Step to see what seat 1 does, or
 * Scores to read how it rates its cards before it drops one.
 */
using Hearts.Ecs;
using Hearts.Game.Bots;
using Hearts.Game.Rules;
using Hearts.Tests.Ads;

namespace Hearts.Tests.Bots;

/// <summary>
/// A bare table for the computer players' systems, with four computer seats. Cards are written as "SQ" or "H10",
/// and hands are separated by "|" from seat 1 on. Seat 1 is the one that decides.
/// </summary>
internal sealed class BotTable : IDisposable
{
    /// <summary>
    /// The order of the letters and of the ranks below makes up the card id: "SQ" is 2 * 13 + 10 =
    /// 36. Name does the reverse, so all of them have to change together.
    /// </summary>
    private const string SuitLetters = "CDSH";
    private static readonly string[] RankNames = "2 3 4 5 6 7 8 9 10 J Q K A".Split(' ');

    // Only lends its random generator and services.
    private readonly TestDevice device = new();
    private readonly List<IExecuteSystem> systems;

    public BotTable(string hands, string trick = "", string taken = "", bool counterPlay = false)
    {
        Core.isOfflineMatch = true;
        if (counterPlay)
        {
            Core.ReplaceNumberOfCurrentBots(3);
        }

        var features = new Feature(
            new ShootingTheMoonFeature(Contexts),
            new BotFeature(Contexts),
            new AwakeFeature(Contexts),
            new BotSelectedForPassFeature(Contexts));
        // Keeps the systems that run each frame, in the order of the features, which Scores relies
        // on.
        systems = [.. features.Flatten().OfType<IExecuteSystem>()];

        // The seats have to exist before the loop looks them up in the fresh context.
        Game.isPlayer1 = Game.isPlayer2 = Game.isPlayer3 = Game.isPlayer4 = true;
        foreach (var seat in Seats.All)
        {
            Player(seat).AddPlayerId(seat);
            Player(seat).AddRoundScore(0);
            Player(seat).AddBot(PlayerBot.Normal);
        }

        foreach (var (index, hand) in hands.Split('|').Index())
        {
            Deal(hand, index + 1);
        }

        LayTrick(trick.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        // Taken cards pass through the last seat's hand and leave it at once, so they don't count
        // as cards it can still play.
        foreach (var card in Deal(taken, Seats.Count))
        {
            card.LeaveHand();
            card.AddOutCard(Seats.Count, 0, true);
        }
    }

    public Contexts Contexts { get; } = new();

    public GameContext Game => Contexts.game;

    public CoreContext Core => Contexts.core;

    public GameEntity Player(int seat) => Game.Player(seat)!;

    /// <summary>The names of the analytics events sent so far.</summary>
    public IEnumerable<string> Events => device.Journal().Select(sent => sent.Name);

    /// <summary>
    /// Fails when the card isn't on the table or was dealt twice.
    /// </summary>
    public GameEntity Card(string name) => Game.Cards().Single(card => Name(card) == name);

    public string Names(Func<GameEntity, bool> test) => string.Join(' ', Game.Cards().Where(test).Select(Name));

    public void GiveTurn()
    {
        var hand = Game.Hand(1).Select(card => card.card.Id).ToList();
        // Without a suit to follow the whole hand may be dropped.
        foreach (var id in Game.hasBattleSuite ? LegalPlays.ToFollow(hand, Game.battleSuite.value, false) : hand)
        {
            Game.CardById(id)!.isPossibleToDrop = true;
        }

        Game.GiveTurn(Player(1));
    }

    /// <summary>Gives seat 1 the turn, and stops the frame while the scores can still be read.</summary>
    public string Scores()
    {
        GiveTurn();
        // Runs the systems that come before the one that removes the points, and leaves out the
        // rest of the frame.
        systems.TakeWhile(system => system is not RemoveAllPointsWhenDropIsTrue).ToList().ForEach(s => s.Execute());
        return string.Join(' ', Game.Cards().Where(card => card.hasPoint).Select(c => $"{Name(c)}={c.point.value}"));
    }

    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            systems.ForEach(system => system.Execute());
        }
    }

    public void Dispose() => device.Dispose();

    private static string Name(GameEntity card) =>
        SuitLetters[card.card.Id / Deck.SuitSize] + RankNames[card.rank.value - Deck.Two];

    private void LayTrick(string[] names)
    {
        // The leader is chosen so that seat 1 plays next. Two cards give seat 3 as leader, seats 3
        // and 4 have played, and seat 1 follows. With no cards the count goes once round and seat
        // 1 leads.
        var leader = Seats.After(1, Seats.Count - names.Length);
        Player(leader).isFirstStep = true;
        Player(Seats.Previous(leader)).isLastStep = true;
        foreach (var (place, name) in names.Index())
        {
            Deal(name, Seats.After(leader, place))[0].isPlayed = true;
        }

        if (names is [var lead, ..])
        {
            Game.ReplaceBattleSuite(Card(lead).cardSuite.value);
        }
    }

    private List<GameEntity> Deal(string names, int seat) =>
    [
        .. names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(name =>
        {
            var id = (SuitLetters.IndexOf(name[0]) * Deck.SuitSize) + Array.IndexOf(RankNames, name[1..]);
            var card = Game.CreateEntity();
            card.AddCard(id);
            card.AddRank(Deck.RankOf(id));
            card.AddCardSuite(Deck.SuitOf(id));
            (card.isClubs, card.isDiamonds) = (name[0] == 'C', name[0] == 'D');
            (card.isSpades, card.isHearts) = (name[0] == 'S', name[0] == 'H');
            card.GiveTo(seat);
            return card;
        }),
    ];
}
