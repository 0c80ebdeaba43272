using System.Collections;

namespace Hearts.Ecs;

/// <summary>
/// The live set of a context's entities that match, in the order in which they joined. A loop walks the members as
/// they were when it began, so its body is free to change them.
/// </summary>
public sealed class Group<TEntity> : IReadOnlyList<TEntity>
    where TEntity : Entity
{
    private readonly Context context;
    private readonly Matcher<TEntity> matcher;
    private readonly List<TEntity> members = [];
    private TEntity[]? snapshot;

    internal Group(Context context, Matcher<TEntity> matcher) => (this.context, this.matcher) = (context, matcher);

    public event Action<TEntity>? Added;

    public event Action<TEntity>? Removed;

    public int Count => members.Count;

    private TEntity[] Snapshot => snapshot ??= members.ToArray();

    public TEntity this[int index] => members[index];

    /// <summary>The only member, or null when there is none. Several members are an error.</summary>
    public TEntity? GetSingleEntity() => members.Count switch
    {
        0 => null,
        1 => members[0],
        _ => throw new EntityException(
            $"Expected one entity with {string.Join(", ", matcher.Kinds.Select(kind => context.KindNames[kind]))}, "
            + $"but found {string.Join(" and ", members)}."),
    };

    public ArraySegment<TEntity>.Enumerator GetEnumerator() => new ArraySegment<TEntity>(Snapshot).GetEnumerator();

    IEnumerator<TEntity> IEnumerable<TEntity>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Follows a change to one of the entity's components that the matcher names.</summary>
    internal void Update(TEntity entity, bool replaced)
    {
        var index = members.LastIndexOf(entity);
        var (wasMember, isMember) = (index >= 0, matcher.Matches(entity));

        // One of several components that would do came or went, and the entity stays: nothing happened to the group.
        if (wasMember && isMember && !replaced)
        {
            return;
        }

        if (wasMember != isMember)
        {
            snapshot = null;
            if (isMember)
            {
                members.Add(entity);
            }
            else
            {
                members.RemoveAt(index);
            }
        }

        // A replacement counts as leaving and coming back, though the entity keeps its place.
        if (wasMember)
        {
            Removed?.Invoke(entity);
        }

        if (isMember)
        {
            Added?.Invoke(entity);
        }
    }
}
