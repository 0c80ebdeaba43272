namespace Hearts.Ecs;

/// <summary>A programming error in the use of a component, such as reading one that is absent.</summary>
public sealed class EntityException(string message) : InvalidOperationException(message);
