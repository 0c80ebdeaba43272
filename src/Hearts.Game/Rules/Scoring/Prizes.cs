/*
 * Pays the local player for a finished game in two steps. When a winner is marked, the first
 * system reads the player's place from the ranking and puts it on a new core entity; the second
 * reacts to that entity and creates the credit that fits the match type and place. WinnerFeature
 * lists them in that order because the second feeds on the first.
 */
namespace Hearts.Game.Rules;

/// <summary>Finds the local player's place in a finished game and pays for it.</summary>
public sealed class WinnerFeature(Contexts contexts) : Feature(
    new CreateMyPlaceAtTheEndOfTheGameWithWinnerSystem(contexts),
    new GiveCreditWithMyPlaceSystem(contexts));

public sealed class CreateMyPlaceAtTheEndOfTheGameWithWinnerSystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.Winner.Added())
{
    protected override bool Filter(GameEntity winner) => winner.isWinner && game.hasSelfId;

    /// <summary>
    /// FindIndex counts from 0, so the leader gets 1. It returns -1 when the ranking lacks the
    /// local player, which becomes place 0 and earns nothing.
    /// </summary>
    protected override void Execute(GameEntity winner) => core.CreateEntity()
        .AddMyPlaceAtTheEndOfTheGame(game.Ranking().FindIndex(player => game.IsSelf(player.playerId.Id)) + 1);
}

public sealed class GiveCreditWithMyPlaceSystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.MyPlaceAtTheEndOfTheGame.Added())
{
    protected override bool Filter(CoreEntity result) => result.hasMyPlaceAtTheEndOfTheGame;

    protected override void Execute(CoreEntity result)
    {
        var place = result.myPlaceAtTheEndOfTheGame.Value;
        if (core.isOnlineMatch)
        {
            if (OnlinePrize(place) is { } prize)
            {
                core.CreateEntity().AddIncreaseCredit(prize);
            }
        }
        else if (core.isOfflineMatch && place == 1 && IsFirstWinOfTheDay())
        {
            core.CreateEntity().AddIncreaseCredit(MarketsService.instance.FirstOfflineWinPrizeFee);
            // Stored together with the payment, so that IsFirstWinOfTheDay refuses the next win
            // today. The flag below tells WinnerView to show the prize.
            Prefs.SetString(PrefsKeys.TodaysFirstOfflineWin, InvariantText.Date(Time.Now));
            core.isReceivedOfflineReward = true;
        }
    }

    /// <summary>
    /// Compares calendar days, not elapsed hours: wins at 23:50 and 00:10 both count. The key is
    /// tested first, so a missing date is not parsed.
    /// </summary>
    private static bool IsFirstWinOfTheDay() =>
        !Prefs.HasKey(PrefsKeys.TodaysFirstOfflineWin)
        || DataTimeVuvedova.Parse(Prefs.GetString(PrefsKeys.TodaysFirstOfflineWin)).Date < Time.Now.Date;

    private int? OnlinePrize(int place) => (core.Mode(), place) switch
    {
        (OnlineRoomMode.NormalRoom, 1) => MarketsService.instance.OnlineNormalRoomPrizeFee,
        (OnlineRoomMode.NormalRoom, 2) => MarketsService.instance.OnlineNormalRoomSecondPlacePrizeFee,
        (OnlineRoomMode.Standard, 1) => MarketsService.instance.OnlineStandardRoomPrizeFee,
        (OnlineRoomMode.Standard, 2) => MarketsService.instance.OnlineStandardRoomSecondPlacePrizeFee,
        _ => null,
    };
}
