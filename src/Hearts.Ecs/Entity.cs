using System.Numerics;

namespace Hearts.Ecs;

/// <summary>
/// A set of components, at most one of each kind. Entities are never recycled, so a reference to a destroyed one
/// stays safe: it simply has no components.
/// </summary>
public abstract class Entity
{
    private const int BitsPerWord = 64;

    private Context context = null!;
    private ulong[] present = [];

    // An entity holds few of its context's hundreds of kinds, so values sit in a short chain and flags cost one bit.
    private Slot? slots;

    /// <summary>Counts up from 0 in the order of creation within the context.</summary>
    public int CreationIndex { get; private set; }

    /// <summary>False once the entity has been destroyed.</summary>
    public bool IsAlive { get; private set; }

    public bool Has(int kind) => (present[kind / BitsPerWord] & Bit(kind)) != 0;

    /// <summary>Removes every component at once. Destroying an entity again does nothing.</summary>
    public void Destroy()
    {
        if (!IsAlive)
        {
            return;
        }

        Span<ulong> held = stackalloc ulong[present.Length];
        present.CopyTo(held);
        Array.Clear(present);
        slots = null;
        IsAlive = false;
        context.OnDestroyed(this);

        for (var word = 0; word < held.Length; word++)
        {
            for (var bits = held[word]; bits != 0; bits &= bits - 1)
            {
                var kind = (word * BitsPerWord) + BitOperations.TrailingZeroCount(bits);
                context.OnChanged(this, kind, replaced: false);
            }
        }
    }

    public override string ToString()
    {
        var components = context.KindNames.Where((_, kind) => Has(kind));
        return $"{context.Name} entity {CreationIndex} ({(IsAlive ? string.Join(", ", components) : "destroyed")})";
    }

    internal void Attach(Context owner, int creationIndex)
    {
        context = owner;
        present = new ulong[(owner.KindNames.Count + BitsPerWord - 1) / BitsPerWord];
        CreationIndex = creationIndex;
        IsAlive = true;
    }

    protected internal T Get<T>(int kind) => Has(kind) ? ((Slot<T>)Find(kind)!).Value : throw Misuse("read", kind);

    protected internal void Remove(int kind)
    {
        if (!Has(kind))
        {
            throw Misuse("remove", kind);
        }

        // The slot stays, so that a component which comes and goes is allocated only once.
        present[kind / BitsPerWord] &= ~Bit(kind);
        context.OnChanged(this, kind, replaced: false);
    }

    protected void Add<T>(int kind, T component)
    {
        if (Has(kind))
        {
            throw Misuse("add a second", kind);
        }

        Replace(kind, component);
    }

    protected void Replace<T>(int kind, T component)
    {
        var replaced = Has(kind);
        if (Find(kind) is not Slot<T> slot)
        {
            slots = slot = new Slot<T> { Kind = kind, Next = slots };
        }

        slot.Value = component;
        Mark(kind, replaced);
    }

    protected internal void SetFlag(int kind, bool value)
    {
        if (value == Has(kind))
        {
            return;
        }

        if (value)
        {
            Mark(kind, replaced: false);
        }
        else
        {
            Remove(kind);
        }
    }

    // Listener arrays are never changed in place, so a listener may register others while it is being called.
    protected void AddListener(int kind, object listener) =>
        Replace<object[]>(kind, Has(kind) ? [.. Get<object[]>(kind), listener] : [listener]);

    protected void RemoveListener(int kind, object listener, bool removeComponentWhenEmpty)
    {
        var remaining = Get<object[]>(kind).ToList();
        remaining.Remove(listener);
        if (remaining.Count == 0 && removeComponentWhenEmpty)
        {
            Remove(kind);
        }
        else
        {
            Replace(kind, remaining.ToArray());
        }
    }

    private static ulong Bit(int kind) => 1UL << (kind % BitsPerWord);

    private void Mark(int kind, bool replaced)
    {
        if (!IsAlive)
        {
            throw Misuse("set", kind);
        }

        present[kind / BitsPerWord] |= Bit(kind);
        context.OnChanged(this, kind, replaced);
    }

    private Slot? Find(int kind)
    {
        var slot = slots;
        while (slot is not null && slot.Kind != kind)
        {
            slot = slot.Next;
        }

        return slot;
    }

    private EntityException Misuse(string action, int kind) =>
        new($"Cannot {action} {context.KindNames[kind]} on {this}.");

    private abstract class Slot
    {
        public int Kind;
        public Slot? Next;
    }

    private sealed class Slot<T> : Slot
    {
        public T Value = default!;
    }
}
