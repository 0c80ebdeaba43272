/*
 * Drives the turn border and countdown ring on the seat plates. A new turn clears all plates and
 * marks one, online after a short delay; timer updates fill the rings, and a new round decides
 * whether rings can be seen at all.
 */
namespace Hearts.Game.Rules;

/// <summary>Marks the seat on turn, and online shows the time that each seat has left.</summary>
public sealed class TurnTimerView : GameView, IAnyDecreasingTimerCoreListener, IAnyTurnListener, IAnyRoundListener
{
    private const float OnlineDelay = 1;
    private const float PopSeconds = 0.25f;

    private static IEnumerable<SeatPlate> Plates => Enum.GetValues<SitPosition>().Select(TableScreen.instance.Seat);

    public void OnAnyDecreasingTimerCore(CoreEntity entity, float value)
    {
        if (entity.hasOnlinePlayer && core.hasRoomMode)
        {
            // The share of time left: 15 of 30 seconds gives a half-full ring. The ring clamps it
            // to between 0 and 1, and a seat without a position is skipped.
            PlateOf(entity.onlinePlayer.PlayerId)?.Timer.FillAmount = value / OnlineTimerService.instance.SectionTime;
        }
    }

    public void OnAnyTurn(GameEntity entity)
    {
        // A mark that is still waiting would light a seat whose turn is over.
        this.StopRoutines();
        foreach (var other in Plates)
        {
            other.Timer.IsActive = other.TurnBorder.IsActive = false;
        }

        if (PlateOf(entity.playerId.Id) is not { } plate)
        {
            return;
        }

        if (core.isOnlineMatch)
        {
            this.After(OnlineDelay, () => Mark(plate));
        }
        else
        {
            Mark(plate);
        }
    }

    public void OnAnyRound(GameEntity entity, int value)
    {
        foreach (var plate in Plates)
        {
            // Timer hangs under TimerParent, so offline the ring stays out of sight even though
            // Mark switches it on.
            plate.TimerParent.IsActive = core.isOnlineMatch;
            // In a round with a pass all rings show and no seat is marked; the next turn clears
            // them.
            if (PassRules.HasPass(value))
            {
                (plate.Timer.IsActive, plate.TurnBorder.IsActive) = (true, false);
            }
        }
    }

    private static void Mark(SeatPlate plate)
    {
        plate.Timer.IsActive = plate.TurnBorder.IsActive = true;
        // Starts from transparent, so that a border that was shown before fades in again.
        plate.TurnBorder.Alpha = 0;
        plate.TurnBorder.FadeTo(1, PopSeconds);
    }

    private SeatPlate? PlateOf(int seat) =>
        game.PositionOf(seat) is { } position ? TableScreen.instance.Seat(position) : null;
}
