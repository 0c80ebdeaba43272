/*
 * Cleanup takes the first holder again and again until the group is empty, because destroying an
 * entity or removing its component changes the live group, and the loop relies on that to end.
 */
namespace Hearts.Ecs;

/// <summary>Ends a one-frame component. The generator writes one subclass for each.</summary>
public abstract class CleanupSystem<TEntity>(Context<TEntity> context, int kind, CleanupMode mode) : ICleanupSystem
    where TEntity : Entity, new()
{
    private readonly Group<TEntity> holders = context.HoldersOf(kind);

    public void Cleanup()
    {
        while (holders.Count > 0)
        {
            if (mode == CleanupMode.DestroyEntity)
            {
                holders[0].Destroy();
            }
            else
            {
                holders[0].Remove(kind);
            }
        }
    }
}
