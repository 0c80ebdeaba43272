/*
 * Settles the kind numbers and event names for one context, which the writers then use as they
 * are. Components take the numbers from zero, and the listener components of their events follow.
 */
namespace Hearts.Ecs.Generator;

/// <summary>A context's components, sorted by name and numbered, followed by their listener components.</summary>
internal sealed class Catalogue
{
    public Catalogue(ContextDeclaration context, IEnumerable<ComponentDeclaration> declarations)
    {
        Context = context;
        // Sorting before numbering keeps the numbers from depending on the order in which the
        // declarations arrive.
        Components =
        [
            .. declarations
                .Where(component => component.Contexts.Contains(context))
                .OrderBy(component => component.Name, StringComparer.OrdinalIgnoreCase)
                .Select((component, kind) => new NumberedComponent(component, kind)),
        ];

        foreach (var (component, kind) in Components)
        {
            foreach (var declaration in component.Events)
            {
                // For a shared component the context's name goes in front, so that Game and Menu
                // would get GameAnyScoreListener and MenuAnyScoreListener.
                var stem = (component.IsShared ? context.Name : "") + declaration.Stem(component);
                // The count is read before the event is added: after five components, the first
                // listener kind is 5 and the next 6.
                Events.Add(new(component, kind, declaration, stem, Components.Count + Events.Count));
            }
        }
    }

    public ContextDeclaration Context { get; }

    public List<NumberedComponent> Components { get; }

    public List<NumberedEvent> Events { get; } = [];

    /// <summary>
    /// A name's position must equal its kind number.
    /// </summary>
    public IEnumerable<string> KindNames =>
        Components.Select(c => c.Declaration.Name).Concat(Events.Select(e => e.Listener));
}

internal sealed record NumberedComponent(ComponentDeclaration Declaration, int Kind);

internal sealed record NumberedEvent(
    ComponentDeclaration Component, int Kind, EventDeclaration Declaration, string Stem, int ListenerKind)
{
    public string Listener => $"{Stem}Listener";

    public string Interface => $"I{Listener}";

    public string Method => $"On{Declaration.Stem(Component)}";

    public string System => $"{Stem}EventSystem";

    public bool CarriesFields => Declaration.IsAdded && !Component.IsFlag;
}
