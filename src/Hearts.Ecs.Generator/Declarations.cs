/*
 * Reduces the compiler's symbols to plain records of names, which the rest of the generator turns
 * into text. The two From methods accept a type symbol and give null for one that is not a context
 * attribute or a component. The records hold strings and ValueLists instead of symbols, so two
 * readings of unchanged source compare equal. Names holds the naming rules that the records share.
 */
using System.Collections;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace Hearts.Ecs.Generator;

/// <summary>A subclass of <c>ContextAttribute</c>.</summary>
internal sealed record ContextDeclaration(string Name, string Namespace)
{
    public string Entity => $"{Name}Entity";

    /// <summary>The context's property on the <c>Contexts</c> holder.</summary>
    public string Property => Names.Variable(Name);

    /// <summary>
    /// Only a direct subclass counts. GameAttribute gives the name Game.
    /// </summary>
    public static ContextDeclaration? From(INamedTypeSymbol? type) =>
        type?.BaseType?.ToDisplayString() == "Hearts.Ecs.ContextAttribute"
            ? new(Names.WithoutSuffix(type.Name, "Attribute"), type.ContainingNamespace.ToDisplayString())
            : null;
}

/// <summary>A struct marked with one or more context attributes.</summary>
internal sealed record ComponentDeclaration(
    string ClassName,
    string Type,
    ValueList<ContextDeclaration> Contexts,
    ValueList<Field> Fields,
    bool IsUnique,
    ValueList<EventDeclaration> Events,
    string? CleanupMode)
{
    /// <summary>
    /// Types are written in full, with 'global::' and any nullable mark, so the generated code
    /// needs no using directives for them.
    /// </summary>
    private static readonly SymbolDisplayFormat TypeFormat = SymbolDisplayFormat.FullyQualifiedFormat
        .AddMiscellaneousOptions(SymbolDisplayMiscellaneousOptions.IncludeNullableReferenceTypeModifier);

    public string Name => Names.WithoutSuffix(ClassName, "Component");

    public string Accessor => Names.Variable(Name);

    public bool IsFlag => Fields.Count == 0;

    public bool IsShared => Contexts.Count > 1;

    public string Parameters => string.Join(", ", Fields.Select(f => $"{f.Type} {Names.Variable(f.Name)}"));

    public string Arguments => string.Join(", ", Fields.Select(f => Names.Variable(f.Name)));

    public static ComponentDeclaration? From(INamedTypeSymbol? type)
    {
        if (type is null)
        {
            return null;
        }

        var attributes = type.GetAttributes();
        var contexts = attributes.Select(a => ContextDeclaration.From(a.AttributeClass)).OfType<ContextDeclaration>();
        // The longest constructor defines the fields. A struct always has at least the one without
        // parameters, so Last finds something, and a component with only that one is a flag. The
        // parameter names are also read back as members in generated event systems, so they must
        // match, as they do in a positional record struct.
        var fields = type.InstanceConstructors.OrderBy(c => c.Parameters.Length).Last().Parameters;
        // The contexts keep the order of the attributes, and the first of them decides where a
        // shared interface is written.
        var component = new ComponentDeclaration(
            type.Name,
            type.ToDisplayString(TypeFormat),
            new(contexts),
            new(fields.Select(f => new Field(f.Name, f.Type.ToDisplayString(TypeFormat)))),
            Named("UniqueAttribute").Any(),
            new(Named("EventAttribute").Select(a => new EventDeclaration(EnumName(a, 0), EnumName(a, 1)))),
            Named("CleanupAttribute").Select(a => EnumName(a, 0)).FirstOrDefault());
        return component.Contexts.Count > 0 ? component : null;

        // An attribute that is still being typed has no constructor yet.
        IEnumerable<AttributeData> Named(string name) =>
            attributes.Where(a => a.AttributeConstructor is not null && a.AttributeClass?.Name == name);
    }

    /// <summary>
    /// The constant is written as a qualified name such as Hearts.Ecs.EventTarget.Any, of which the
    /// last part is kept.
    /// </summary>
    private static string EnumName(AttributeData attribute, int argument) =>
        attribute.ConstructorArguments[argument].ToCSharpString().Split('.').Last();
}

internal sealed record Field(string Name, string Type);

internal sealed record EventDeclaration(string Target, string Type)
{
    public bool IsAdded => Type == "Added";

    /// <summary>The stem of the event's names, such as <c>AnyTurnRemoved</c>.</summary>
    public string Stem(ComponentDeclaration component) =>
        (Target == "Any" ? "Any" : "") + component.Name + (IsAdded ? "" : "Removed");
}

internal static class Names
{
    public static string WithoutSuffix(string name, string suffix) =>
        name.EndsWith(suffix, StringComparison.Ordinal) ? name.Substring(0, name.Length - suffix.Length) : name;

    /// <summary>
    /// The name must not be empty, as its first character is read.
    /// </summary>
    public static string LowerFirst(string name) => char.ToLowerInvariant(name[0]) + name.Substring(1);

    public static string Variable(string name) =>
        (SyntaxFacts.GetKeywordKind(LowerFirst(name)) == SyntaxKind.None ? "" : "@") + LowerFirst(name);
}

/// <summary>A list that compares by its items, so that the compiler can skip generation when nothing changed.</summary>
internal sealed class ValueList<T>(IEnumerable<T> source) : IReadOnlyCollection<T>
{
    /// <summary>
    /// The source is copied at once, so a lazy query runs a single time and later comparisons see
    /// fixed items.
    /// </summary>
    private readonly List<T> items = [.. source];

    public int Count => items.Count;

    public IEnumerator<T> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override bool Equals(object? obj) => obj is ValueList<T> other && items.SequenceEqual(other.items);

    /// <summary>
    /// Equal lists have equal counts, which is all that a hash code must promise.
    /// </summary>
    public override int GetHashCode() => items.Count;
}
