/*
 * Removes entities flagged as Destroyed, with one reactive system for the game context and one for
 * core, so other code has only to set isDestroyed.
 */
namespace Hearts.Game.Loop;

/// <summary>Destroys what was marked in the previous frame, before any other system can see it.</summary>
public sealed class DestroyFeature(Contexts contexts) : Feature(
    new DestroyGameEntityWithDestroySystem(contexts),
    new DestroyCoreEntityWithDestroySystem(contexts));

public sealed class DestroyGameEntityWithDestroySystem(Contexts contexts)
    : GameReactiveSystem(contexts, GameMatcher.Destroyed.Added())
{
    /// <summary>
    /// Collection records that the flag was added; this asks whether it still stands, so an entity
    /// unmarked in the meantime survives.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.isDestroyed;

    protected override void Execute(GameEntity entity) => entity.Destroy();
}

public sealed class DestroyCoreEntityWithDestroySystem(Contexts contexts)
    : CoreReactiveSystem(contexts, CoreMatcher.Destroyed.Added())
{
    protected override bool Filter(CoreEntity entity) => entity.isDestroyed;

    protected override void Execute(CoreEntity entity) => entity.Destroy();
}
