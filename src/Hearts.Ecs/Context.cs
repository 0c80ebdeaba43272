namespace Hearts.Ecs;

/// <summary>What an entity knows of the context that made it.</summary>
public abstract class Context(string name, IReadOnlyList<string> kindNames)
{
    public string Name => name;

    /// <summary>The name of each kind of component, by its number.</summary>
    public IReadOnlyList<string> KindNames => kindNames;

    public override string ToString() => name;

    /// <param name="replaced">Whether the entity held the component before and holds a new one now.</param>
    internal abstract void OnChanged(Entity entity, int kind, bool replaced);

    internal abstract void OnDestroyed(Entity entity);
}

/// <summary>Makes the entities of one type and keeps their groups up to date.</summary>
public abstract class Context<TEntity>(string name, string[] kindNames) : Context(name, kindNames)
    where TEntity : Entity, new()
{
    private readonly List<TEntity> entities = [];
    private readonly Dictionary<Matcher<TEntity>, Group<TEntity>> groups = [];
    private readonly List<Group<TEntity>>?[] groupsWatching = new List<Group<TEntity>>?[kindNames.Length];
    private readonly Group<TEntity>?[] holders = new Group<TEntity>?[kindNames.Length];
    private int created;

    /// <summary>The number of living entities.</summary>
    public int Count => entities.Count;

    public TEntity CreateEntity()
    {
        var entity = new TEntity();
        entity.Attach(this, created++);
        entities.Add(entity);
        return entity;
    }

    /// <summary>A copy of the living entities, oldest first.</summary>
    public TEntity[] GetEntities() => [.. entities];

    /// <summary>The live set of the entities that match. Equal matchers share one group.</summary>
    public Group<TEntity> GetGroup(Matcher<TEntity> matcher) =>
        groups.TryGetValue(matcher, out var group) ? group : CreateGroup(matcher);

    internal Group<TEntity> HoldersOf(int kind) => holders[kind] ??= GetGroup(new Matcher<TEntity>(kind));

    internal override void OnChanged(Entity entity, int kind, bool replaced)
    {
        if (groupsWatching[kind] is { } watching)
        {
            foreach (var group in watching)
            {
                group.Update((TEntity)entity, replaced);
            }
        }
    }

    // Most entities live for a frame, so the search starts among the newest.
    internal override void OnDestroyed(Entity entity) => entities.RemoveAt(entities.LastIndexOf((TEntity)entity));

    protected TEntity? Holder(int kind) => HoldersOf(kind).GetSingleEntity();

    protected TEntity RequireHolder(int kind) =>
        Holder(kind) ?? throw new EntityException($"No entity of {Name} has {KindNames[kind]}.");

    protected TEntity HolderOrNew(int kind) => Holder(kind) ?? CreateEntity();

    protected TEntity NewHolder(int kind, string className)
    {
        if (Holder(kind) is null)
        {
            return CreateEntity();
        }

        var component = KindNames[kind];
        var accessor = char.ToLowerInvariant(component[0]) + component[1..];
        throw new EntityException(
            $"Could not set {component}!\n{Name} already has an entity with {className}!\n"
            + $"You should check if the context already has a {accessor}Entity before setting it "
            + $"or use context.Replace{component}().");
    }

    /// <summary>Clearing destroys the holder with everything else that it carries.</summary>
    protected void SetUniqueFlag(int kind, bool value)
    {
        if (value)
        {
            HolderOrNew(kind).SetFlag(kind, true);
        }
        else
        {
            Holder(kind)?.Destroy();
        }
    }

    private Group<TEntity> CreateGroup(Matcher<TEntity> matcher)
    {
        var group = groups[matcher] = new Group<TEntity>(this, matcher);
        foreach (var kind in matcher.Kinds)
        {
            (groupsWatching[kind] ??= []).Add(group);
        }

        foreach (var entity in entities)
        {
            group.Update(entity, replaced: false);
        }

        return group;
    }
}
