namespace Hearts.Ecs;

/// <summary>
/// Collects the entities that its triggers report, each once, and handles them when its turn comes. An entity stays
/// collected even if it is destroyed meanwhile: only <see cref="Filter"/> turns it away.
/// </summary>
public abstract class ReactiveSystem<TEntity> : IExecuteSystem
    where TEntity : Entity, new()
{
    private readonly List<TEntity> collected = [];
    private readonly List<TEntity> accepted = [];
    private bool triggered;

    protected ReactiveSystem(Context<TEntity> context, params Trigger<TEntity>[] triggers)
    {
        foreach (var trigger in triggers)
        {
            var group = context.GetGroup(trigger.Matcher);
            if (trigger.OnAdded)
            {
                group.Added += Collect;
            }

            if (trigger.OnRemoved)
            {
                group.Removed += Collect;
            }
        }
    }

    void IExecuteSystem.Execute()
    {
        if (triggered)
        {
            Run();
        }
    }

    /// <summary>Asked of every collected entity before any of them is handled.</summary>
    protected virtual bool Filter(TEntity entity) => true;

    /// <summary>Called once a run with the entities that passed the filter, never with none.</summary>
    protected virtual void Execute(List<TEntity> entities)
    {
        foreach (var entity in entities)
        {
            Execute(entity);
        }
    }

    /// <summary>Called for each entity that passed the filter, unless the list form is overridden.</summary>
    protected virtual void Execute(TEntity entity)
    {
    }

    /// <summary>Drops what was collected since this run began, for a step that must not meet its own changes.</summary>
    protected void ForgetCollected()
    {
        collected.Clear();
        triggered = false;
    }

    private void Collect(TEntity entity)
    {
        triggered = true;
        if (!collected.Contains(entity))
        {
            collected.Add(entity);
        }
    }

    private void Run()
    {
        accepted.Clear();
        try
        {
            foreach (var entity in collected)
            {
                if (Filter(entity))
                {
                    accepted.Add(entity);
                }
            }
        }
        finally
        {
            // A filter that throws must not meet the same entity again in every frame.
            ForgetCollected();
        }

        if (accepted.Count > 0)
        {
            Execute(accepted);
        }
    }
}
