/*
 * Chooses avatars, titles and card backs for computer players and decides when they are put on.
 * ComputerLooks makes the random draws, while the two abstract systems find the seats, offline as
 * a bot is added and online in the first round. Their subclasses supply Dress, which handles a
 * single seat.
 */
namespace Hearts.Game.Rewards;

/// <summary>Draws what a computer player wears. Each draw takes a candidate first, then rolls for keeping it.</summary>
public static class ComputerLooks
{
    /// <summary>
    /// A plain result discards the candidate and takes a second draw from the plain backs.
    /// </summary>
    public static int CardBack(OnlineRoomMode? mode)
    {
        var candidate = Rng.Pick(CardBacks.All).Id;
        return IsPlain(mode) ? Rng.Pick(OpponentLooks.PlainCardBacks) : candidate;
    }

    public static int Avatar(BOTGender gender, OnlineRoomMode? mode)
    {
        // Narrowed to the gender first, so a kept candidate matches it just as the defaults below
        // do.
        var candidate = Rng.Pick([.. Avatars.All.Where(avatar => Suits(avatar.Type, gender))]).Id;
        return !IsPlain(mode) ? candidate : gender switch
        {
            BOTGender.Male => Avatars.DefaultMan,
            BOTGender.Female => Avatars.DefaultWoman,
            _ => Avatars.DefaultAnimal,
        };
    }

    public static int OfflineTitle() =>
        Title(OpponentLooks.IndexesOfTitlesForOfflineBots, OpponentLooks.ChanceForOfflineBotToHaveTitle);

    public static int OnlineTitle(OnlineRoomMode? mode) =>
        Title(OpponentLooks.IndexesOfTitlesForOnlineBots, OpponentLooks.ChanceForOnlineBotToHaveTitle + Bonus(mode));

    private static int Title(IReadOnlyList<int> titles, int chance)
    {
        var candidate = Rng.Pick(titles);
        // With a chance of 30, rolls below 70 give no title and the rest keep the candidate.
        return Rng.Range(0, 100) < 100 - chance ? Titles.None : candidate;
    }

    /// <summary>
    /// The bonus makes plain looks rarer in standard rooms: a plain chance of 60 and a bonus of 20
    /// would leave rolls below 40.
    /// </summary>
    private static bool IsPlain(OnlineRoomMode? mode) => Rng.Range(0, 100) < OpponentLooks.PlainChance - Bonus(mode);

    /// <summary>
    /// A null mode counts as any other non-standard room and gets no bonus.
    /// </summary>
    private static int Bonus(OnlineRoomMode? mode) =>
        mode == OnlineRoomMode.Standard ? OpponentLooks.StandardRoomBonus : 0;

    private static bool Suits(AvatarType type, BOTGender gender) => gender switch
    {
        BOTGender.Male => type == AvatarType.Man,
        BOTGender.Female => type == AvatarType.Woman,
        _ => type is AvatarType.Misc or AvatarType.Animal,
    };
}

/// <summary>Dresses each computer player of an offline game as it takes its seat.</summary>
public abstract class OfflineOpponentSystem(Contexts contexts) : GameReactiveSystem(contexts, GameMatcher.Bot.Added())
{
    protected sealed override bool Filter(GameEntity player) => player.hasBot && core.isOfflineMatch;

    protected sealed override void Execute(GameEntity player)
    {
        // A seat without an opponent position is passed over, so Dress can rely on having one.
        if (game.OpponentPositionOf(player.playerId.Id) is { } position)
        {
            Dress(player.playerId.Id, position);
        }
    }

    protected abstract void Dress(int seat, SitPosition position);
}

/// <summary>Dresses the computer seats of an online match once, when its first round is seated.</summary>
public abstract class OnlineOpponentSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.Player4SitPosition.Added())
{
    /// <summary>
    /// Later rounds are seated too, and without the round check they would draw new looks in the
    /// middle of a match.
    /// </summary>
    protected override bool Filter(GameEntity seating) => core.isOnlineMatch && game.hasRound && game.round.value == 1;

    /// <summary>
    /// The seating entities serve only as a trigger; the seats come from the core context.
    /// </summary>
    protected sealed override void Execute(List<GameEntity> seatings)
    {
        // A person who has left keeps the looks that the others know.
        var computers = core.OnlineSeats().Where(seat => seat.isOnlineBot && !seat.isReplacedWithBotAfterDisconnect);
        foreach (var seat in computers)
        {
            if (game.OpponentPositionOf(seat.onlinePlayer.PlayerId) is { } position)
            {
                var known = seat.hasOnlinePlayerMiscVisualStuff ? seat.onlinePlayerMiscVisualStuff : default;
                // The replacement writes the three looks together, so Dress must hand back the
                // known ones along with its own piece. That lets several subclasses dress the same
                // seat in turn.
                var (avatar, title, cardBack) = Dress(seat, position, known);
                seat.ReplaceOnlinePlayerMiscVisualStuff(avatar, title, cardBack);
            }
        }
    }

    /// <returns>The seat's looks with the new piece.</returns>
    protected abstract OnlinePlayerMiscVisualStuffComponent Dress(
        CoreEntity seat, SitPosition position, OnlinePlayerMiscVisualStuffComponent looks);
}
