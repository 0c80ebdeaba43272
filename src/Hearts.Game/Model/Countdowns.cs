namespace Hearts.Game.Model;

/// <summary>A countdown ends below zero: one that stands at exactly zero waits another frame.</summary>
public static class Countdowns
{
    public static bool HasRunOut(this GameEntity entity) =>
        entity.hasDecreasingTimer && entity.decreasingTimer.Value < 0;

    public static bool HasRunOut(this CoreEntity entity) =>
        entity.hasDecreasingTimerCore && entity.decreasingTimerCore.Value < 0;
}
