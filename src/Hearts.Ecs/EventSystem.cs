namespace Hearts.Ecs;

/// <summary>Tells listeners how a component ended the frame. The generator writes a subclass for each.</summary>
public abstract class EventSystem<TEntity>(
    Context<TEntity> context, int kind, int listenerKind, EventTarget target, EventType type)
    : ReactiveSystem<TEntity>(
        context, new Trigger<TEntity>(new(kind), type == EventType.Added, type == EventType.Removed))
    where TEntity : Entity, new()
{
    private readonly Group<TEntity> listenerHolders = context.HoldersOf(listenerKind);
    private readonly string componentName = context.KindNames[kind];
    private List<Exception>? failures;

    /// <summary>Keeps the component's fields, so that every listener hears the same values.</summary>
    protected virtual void Read(TEntity entity)
    {
    }

    protected abstract void Call(object listener, TEntity entity);

    protected sealed override bool Filter(TEntity entity) =>
        entity.Has(kind) == (type == EventType.Added) && (target == EventTarget.Any || entity.Has(listenerKind));

    protected sealed override void Execute(List<TEntity> entities)
    {
        base.Execute(entities);
        if (failures is { } errors)
        {
            failures = null;
            throw new AggregateException($"A listener of {componentName} failed.", errors);
        }
    }

    protected sealed override void Execute(TEntity entity)
    {
        // A listener of an earlier entity may have changed this one.
        if (!Filter(entity))
        {
            return;
        }

        Read(entity);
        if (target == EventTarget.Self)
        {
            CallListenersOn(entity, entity);
            return;
        }

        foreach (var holder in listenerHolders)
        {
            if (holder.Has(listenerKind))
            {
                CallListenersOn(holder, entity);
            }
        }
    }

    private void CallListenersOn(TEntity holder, TEntity changed)
    {
        foreach (var listener in holder.Get<object[]>(listenerKind))
        {
            try
            {
                Call(listener, changed);
            }
            catch (Exception error)
            {
                // The other listeners are still told; the feature reports the failure afterwards.
                (failures ??= []).Add(error);
            }
        }
    }
}
