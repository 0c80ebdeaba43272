namespace Hearts.Ecs;

/// <summary>
/// Declares a context. A subclass named <c>FooAttribute</c> makes the generator write <c>FooContext</c>,
/// <c>FooEntity</c> and <c>FooMatcher</c>, and every struct marked <c>[Foo]</c> becomes one of their components.
/// </summary>
[AttributeUsage(AttributeTargets.Struct)]
public abstract class ContextAttribute : Attribute;

/// <summary>One entity at a time holds the component, which is reached through the context.</summary>
[AttributeUsage(AttributeTargets.Struct)]
public sealed class UniqueAttribute : Attribute;

/// <summary>Gives the component a listener interface. Its events are announced in the order declared.</summary>
[AttributeUsage(AttributeTargets.Struct, AllowMultiple = true)]
public sealed class EventAttribute(EventTarget target, EventType type) : Attribute
{
    public EventTarget Target => target;

    public EventType Type => type;
}

/// <summary>The component lasts until the end of the frame in which it was set.</summary>
[AttributeUsage(AttributeTargets.Struct)]
public sealed class CleanupAttribute(CleanupMode mode) : Attribute
{
    public CleanupMode Mode => mode;
}

public enum EventTarget
{
    /// <summary>The listener hears of every entity, wherever it is registered.</summary>
    Any,

    /// <summary>The listener hears only of the entity that it is registered on.</summary>
    Self,
}

public enum EventType
{
    Added,
    Removed,
}

public enum CleanupMode
{
    DestroyEntity,
    RemoveComponent,
}
