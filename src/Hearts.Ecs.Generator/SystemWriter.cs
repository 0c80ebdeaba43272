/*
 * Builds the C# text of the code that announces a context's events and ends its one-frame
 * components. Each event gets a listener interface and a system that calls it, and each component
 * with a clean-up mode gets a clean-up system. Two features then create those systems in catalogue
 * order from one Contexts object.
 */
namespace Hearts.Ecs.Generator;

/// <summary>Writes a context's listener interfaces, and its event and clean-up systems with their features.</summary>
internal static class SystemWriter
{
    public static string Write(Catalogue catalogue)
    {
        var context = catalogue.Context;
        var cleaned = catalogue.Components.Where(c => c.Declaration.CleanupMode is not null).ToList();
        return $"""
            /// <summary>The base of every listener interface of the {context.Name} context.</summary>
            public interface I{context.Name}Listener;

            {catalogue.Events.Lines(e => Listener(context, e))}

            {catalogue.Events.Lines(e => EventSystem(context, e))}

            {cleaned.Lines(c => CleanupSystem(context, c))}

            {Feature($"{context.Name}EventSystems", catalogue.Events.Select(e => e.System))}

            {Feature($"{context.Name}CleanupSystems", cleaned.Select(c => CleanupName(context, c.Declaration)))}
            """;
    }

    /// <summary>
    /// An event that carries fields adds them after the entity, as in OnAnyTurn(GameEntity entity,
    /// int seat).
    /// </summary>
    private static string Listener(ContextDeclaration context, NumberedEvent e) => $$"""
        public interface {{e.Interface}} : I{{context.Name}}Listener
        {
            void {{e.Method}}({{context.Entity}} entity{{(e.CarriesFields ? $", {e.Component.Parameters}" : "")}});
        }
        """;

    private static string EventSystem(ContextDeclaration context, NumberedEvent e)
    {
        // Each argument brings its own leading comma, as in ', heard.Seat', so an event without
        // fields leaves a valid call.
        var arguments = e.CarriesFields ? string.Concat(e.Component.Fields.Select(f => $", heard.{f.Name}")) : "";
        // Read keeps the component in a field and Call passes on the kept values, so Read has to
        // run first. Events without fields get no override.
        var read = $"""
                private {e.Component.Type} heard;
                protected override void Read({context.Entity} entity) => heard = entity.{e.Component.Accessor};
            """;
        return $$"""
            public sealed class {{e.System}}(Contexts contexts) : EventSystem<{{context.Entity}}>(
                contexts.{{context.Property}}, {{e.Kind}}, {{e.ListenerKind}},
                EventTarget.{{e.Declaration.Target}}, EventType.{{e.Declaration.Type}})
            {
            {{(e.CarriesFields ? read : "")}}
                protected override void Call(object listener, {{context.Entity}} entity) =>
                    (({{e.Interface}})listener).{{e.Method}}(entity{{arguments}});
            }
            """;
    }

    private static string CleanupSystem(ContextDeclaration context, NumberedComponent c) => $"""
        public sealed class {CleanupName(context, c.Declaration)}(Contexts contexts) : CleanupSystem<{context.Entity}>(
            contexts.{context.Property}, {c.Kind}, CleanupMode.{c.Declaration.CleanupMode});
        """;

    /// <summary>
    /// The declaration and the feature both take the name from here, so they cannot differ: Flash
    /// in Game gives DestroyFlashGameSystem or RemoveFlashGameSystem.
    /// </summary>
    private static string CleanupName(ContextDeclaration context, ComponentDeclaration component) =>
        $"{(component.CleanupMode == "DestroyEntity" ? "Destroy" : "Remove")}{component.Name}{context.Name}System";

    /// <summary>
    /// With no systems nothing is written, so a context without events has no EventSystems class to
    /// refer to.
    /// </summary>
    private static string Feature(string name, IEnumerable<string> systems) => !systems.Any() ? "" : $"""
        public sealed class {name}(Contexts contexts) : Feature(
        {string.Join(",\n", systems.Select(system => $"    new {system}(contexts)"))});
        """;
}
