namespace Hearts.Game.Backend;

// A game under way leaves a mark in the preferences, which its end removes. A mark that is found later means that the
// game was abandoned, and counts as lost.

/// <summary>Does nothing: a mark left by an earlier run waits for the login, or for the next offline game.</summary>
public sealed class InitializeLose(Contexts contexts) : InitializeSystem(contexts)
{
    public override void Initialize()
    {
    }
}

public sealed class SaveLoseWhenSpreadAllCard(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.SpreadAllCard.Added())
{
    protected override bool Filter(GameEntity entity) => entity.isSpreadAllCard && core.isOnlineMatch;

    protected override void Execute(List<GameEntity> entities) => Prefs.SetInt(PrefsKeys.OnlineLose, 1);
}

public sealed class DeleteLoseKeyWhenEndGame(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.EndGame.Added())
{
    protected override bool Filter(GameEntity entity) => entity.isEndGame;

    protected override void Execute(List<GameEntity> entities)
    {
        if (core.isOnlineMatch)
        {
            Prefs.DeleteKey(PrefsKeys.OnlineLose);
        }

        if (core.isOfflineMatch)
        {
            Prefs.DeleteKey(PrefsKeys.OfflineLose);
        }
    }
}

/// <summary>Acts once when an abandoned game of one mode counts as lost.</summary>
public abstract class AbandonedGameSystem(Contexts contexts, bool isOnline, Action<CoreContext> act)
    : CoreReactiveSystem(contexts, (isOnline ? CoreMatcher.OnlineLose : CoreMatcher.OfflineLose).Added())
{
    protected override bool Filter(CoreEntity entity) => isOnline ? entity.isOnlineLose : entity.isOfflineLose;

    protected override void Execute(List<CoreEntity> entities) => act(core);
}

public sealed class UpdateOnlineStatisticComponentsWhenOnlineLose(Contexts contexts)
    : AbandonedGameSystem(contexts, isOnline: true, ModeStatistics.Online.CountLoss);

public sealed class UpdateOfflineStatisticComponentsWhenOfflineLose(Contexts contexts)
    : AbandonedGameSystem(contexts, isOnline: false, ModeStatistics.Offline.CountLoss);

public sealed class SaveOnlineStatisticComponentsWhenOnlineLose(Contexts contexts)
    : AbandonedGameSystem(contexts, isOnline: true, ModeStatistics.Online.Save);

public sealed class SaveOfflineStatisticComponentsWhenOfflineLose(Contexts contexts)
    : AbandonedGameSystem(contexts, isOnline: false, ModeStatistics.Offline.Save);
