/*
 * Selects entities by three lists of kind numbers: kinds that must all be present, kinds of which
 * one is enough, and kinds that must be absent. Single-kind matchers are the building blocks, and
 * combining them yields new matchers that compare by content. A trigger pairs a matcher with the
 * group events that collect entities for a reactive system.
 */
namespace Hearts.Ecs;

/// <summary>Picks entities by the components that they have and lack.</summary>
public sealed class Matcher<TEntity> : IEquatable<Matcher<TEntity>>
    where TEntity : Entity
{
    private readonly int[] all;
    private readonly int[] any;
    private readonly int[] none;

    /// <summary>Matches the entities that have one kind of component.</summary>
    public Matcher(int kind)
        : this([kind], [], [])
    {
    }

    private Matcher(int[] all, int[] any, int[] none) => (this.all, this.any, this.none) = (all, any, none);

    /// <summary>The kinds whose change can alter the outcome.</summary>
    internal int[] Kinds => any.Length + none.Length == 0 ? all : [.. all.Union(any).Union(none)];

    public static Matcher<TEntity> All(params Matcher<TEntity>[] components) => new(KindsOf(components), [], []);

    public static Matcher<TEntity> Any(params Matcher<TEntity>[] components) => new([], KindsOf(components), []);

    /// <summary>A matcher for each of a context's kinds, by number.</summary>
    public static Matcher<TEntity>[] ForEachKind(int count) =>
        [.. Enumerable.Range(0, count).Select(kind => new Matcher<TEntity>(kind))];

    /// <summary>
    /// A further call widens the same choice: one kind from either call is then enough.
    /// </summary>
    public Matcher<TEntity> AnyOf(params Matcher<TEntity>[] components) =>
        new(all, [.. any, .. KindsOf(components)], none);

    public Matcher<TEntity> NoneOf(params Matcher<TEntity>[] components) =>
        new(all, any, [.. none, .. KindsOf(components)]);

    /// <summary>
    /// With excluded kinds, losing one of them can also make an entity join and so count as added.
    /// </summary>
    public Trigger<TEntity> Added() => new(this, OnAdded: true, OnRemoved: false);

    public Trigger<TEntity> Removed() => new(this, OnAdded: false, OnRemoved: true);

    public Trigger<TEntity> AddedOrRemoved() => new(this, OnAdded: true, OnRemoved: true);

    /// <summary>
    /// With all [1, 2], any [5, 6] and none [9], an entity holding 1, 2 and 6 matches until it
    /// gains 9. A kind listed twice is counted twice on both sides, so it does no harm.
    /// </summary>
    public bool Matches(TEntity entity) =>
        CountHeld(entity, all) == all.Length
        && (any.Length == 0 || CountHeld(entity, any) > 0)
        && CountHeld(entity, none) == 0;

    public bool Equals(Matcher<TEntity>? other) =>
        other is not null
        && all.AsSpan().SequenceEqual(other.all)
        && any.AsSpan().SequenceEqual(other.any)
        && none.AsSpan().SequenceEqual(other.none);

    public override bool Equals(object? obj) => Equals(obj as Matcher<TEntity>);

    /// <summary>
    /// Sums may collide, as [1, 4] and [2, 3] do; Equals then decides.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(all.Sum(), any.Sum(), none.Sum());

    private static int CountHeld(TEntity entity, int[] kinds)
    {
        var held = 0;
        foreach (var kind in kinds)
        {
            held += entity.Has(kind) ? 1 : 0;
        }

        return held;
    }

    private static int[] KindsOf(Matcher<TEntity>[] components)
    {
        var kinds = Array.ConvertAll(components, component => component is { all: [var kind], any: [], none: [] }
            ? kind
            : throw new ArgumentException("Only matchers of a single component combine.", nameof(components)));
        // Equality compares position by position, so sorting makes All(7, 2) equal All(2, 7).
        Array.Sort(kinds);
        return kinds;
    }
}

/// <summary>The changes of a group that wake a reactive system. A replacement counts as both.</summary>
public sealed record Trigger<TEntity>(Matcher<TEntity> Matcher, bool OnAdded, bool OnRemoved)
    where TEntity : Entity
{
    public static implicit operator Trigger<TEntity>(Matcher<TEntity> matcher) => matcher.Added();
}
