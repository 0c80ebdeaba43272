/*
 * Builds the C# text of a context's typed accessors from its catalogue. Each component and event
 * becomes a few members that pass a fixed kind number to the base classes, and the same catalogue
 * supplies the kind names and the matchers, so the numbers agree throughout. Write lays out the
 * classes, and the private methods fill in the members for one component or event. Components
 * shared between contexts also get an interface, which lets code handle the entities of any of
 * those contexts alike.
 */
namespace Hearts.Ecs.Generator;

/// <summary>Writes a context's entity, context and matcher classes.</summary>
internal static class AccessorWriter
{
    public static string Write(Catalogue catalogue)
    {
        var (name, entity) = (catalogue.Context.Name, catalogue.Context.Entity);
        var matcher = $"Matcher<{entity}>";
        var shared = catalogue.Components.Select(c => c.Declaration).Where(c => c.IsShared).ToList();
        var kindNames = string.Join(", ", catalogue.KindNames.Select(kind => $"\"{kind}\""));
        // Text put into a hole is not indented again, so the member templates carry their own
        // leading spaces and their holes stand at the margin. A shared interface is written only
        // for the first context that its component lists, so that writing all the contexts gives
        // it once, while every one of their entity classes names it as a base.
        return $$"""
            {{shared.Where(c => c.Contexts.First() == catalogue.Context).Lines(SharedInterface)}}

            public sealed partial class {{entity}} : Entity{{string.Concat(shared.Select(c => $", I{c.Name}Entity"))}}
            {
            {{catalogue.Components.Lines(c => EntityMembers(c.Declaration, c.Kind))}}
            {{catalogue.Events.Lines(ListenerMembers)}}

                /// <summary>Registers the listener for every event of this context that it implements.</summary>
                public void AddListeners(I{{name}}Listener listener)
                {
            {{catalogue.Events.Lines(Registration)}}
                }
            }

            public sealed partial class {{name}}Context() : Context<{{entity}}>("{{name}}", Kinds)
            {
                private static readonly string[] Kinds = [{{kindNames}}];

            {{catalogue.Components.Where(c => c.Declaration.IsUnique).Lines(c => UniqueMembers(c, entity))}}
            }

            public static class {{name}}Matcher
            {
                private static readonly {{matcher}}[] Kinds = {{matcher}}.ForEachKind({{catalogue.KindNames.Count()}});

                public static {{matcher}} AllOf(params {{matcher}}[] components) => {{matcher}}.All(components);
                public static {{matcher}} AnyOf(params {{matcher}}[] components) => {{matcher}}.Any(components);
            {{catalogue.KindNames.Select((n, kind) => $"    public static {matcher} {n} => Kinds[{kind}];").Lines()}}
            }
            """;
    }

    /// <summary>
    /// The entity class implements this interface through the members that EntityMembers writes, so
    /// a signature changed in one must change in the other or the generated code will not compile.
    /// </summary>
    private static string SharedInterface(ComponentDeclaration c) => c.IsFlag
        ? $$"""public interface I{{c.Name}}Entity { bool is{{c.Name}} { get; set; } }"""
        : $$"""
            public interface I{{c.Name}}Entity
            {
                {{c.Type}} {{c.Accessor}} { get; }
                bool has{{c.Name}} { get; }
                void Add{{c.Name}}({{c.Parameters}});
                void Replace{{c.Name}}({{c.Parameters}});
                void Remove{{c.Name}}();
            }
            """;

    /// <summary>
    /// A component without fields is only a switch. With a field Points of type int, Score as kind
    /// 3 gets AddScore(int points), which calls Add(3, ...) with a new component built from points.
    /// Parameters and Arguments list the fields in the same order, that of the constructor.
    /// </summary>
    private static string EntityMembers(ComponentDeclaration c, int kind) => c.IsFlag
        ? $$"""    public bool is{{c.Name}} { get => Has({{kind}}); set => SetFlag({{kind}}, value); }"""
        : $"""
                public {c.Type} {c.Accessor} => Get<{c.Type}>({kind});
                public bool has{c.Name} => Has({kind});
                public void Add{c.Name}({c.Parameters}) => Add({kind}, new {c.Type}({c.Arguments}));
                public void Replace{c.Name}({c.Parameters}) => Replace({kind}, new {c.Type}({c.Arguments}));
                public void Remove{c.Name}() => Remove({kind});
            """;

    /// <summary>
    /// Listeners are held as a component with a kind number of its own, so these members use
    /// ListenerKind and not the kind of the component they listen to.
    /// </summary>
    private static string ListenerMembers(NumberedEvent e) => $"""
            public bool has{e.Listener} => Has({e.ListenerKind});
            public void Add{e.Listener}({e.Interface} listener) => AddListener({e.ListenerKind}, listener);
            public void Remove{e.Listener}({e.Interface} listener, bool removeComponentWhenEmpty = true) =>
                RemoveListener({e.ListenerKind}, listener, removeComponentWhenEmpty);
        """;

    /// <summary>
    /// One line of the body of AddListeners. The type test lets one object be registered for
    /// several events, and skips those that it has no interface for.
    /// </summary>
    private static string Registration(NumberedEvent e) =>
        $"        if (listener is {e.Interface}) AddListener({e.ListenerKind}, listener);";

    /// <summary>
    /// Set goes through NewHolder, which throws if the component already has a holder, whereas
    /// Replace uses the present holder or makes an entity. Remove destroys the holding entity with
    /// all its other components, and throws when there is none. The class name passed to NewHolder
    /// serves only its error message.
    /// </summary>
    private static string UniqueMembers(NumberedComponent component, string entity)
    {
        var (c, kind) = component;
        // The suffix means that the name cannot be a keyword, so it needs no '@' as the accessor
        // might.
        var holder = $"    public {entity}? {Names.LowerFirst(c.Name)}Entity => Holder({kind});";
        return c.IsFlag
            ? $$"""
                {{holder}}
                    public bool is{{c.Name}} { get => Holder({{kind}}) != null; set => SetUniqueFlag({{kind}}, value); }
                """
            : $$"""
                {{holder}}
                    public {{c.Type}} {{c.Accessor}} => RequireHolder({{kind}}).{{c.Accessor}};
                    public bool has{{c.Name}} => Holder({{kind}}) != null;
                    public {{entity}} Set{{c.Name}}({{c.Parameters}})
                    {
                        var holder = NewHolder({{kind}}, "{{c.ClassName}}");
                        holder.Add{{c.Name}}({{c.Arguments}});
                        return holder;
                    }
                    public void Replace{{c.Name}}({{c.Parameters}}) =>
                        HolderOrNew({{kind}}).Replace{{c.Name}}({{c.Arguments}});
                    public void Remove{{c.Name}}() => RequireHolder({{kind}}).Destroy();
                """;
    }
}
