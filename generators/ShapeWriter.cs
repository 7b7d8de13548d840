/*
 * Generates C# text that lets a runtime registry reach one component class's private fields and
 * methods without reflection. Write gathers the fields whose references must follow a clone and
 * the parameterless methods that can be called by name, then appends a class of UnsafeAccessor
 * externs to the caller's builder. It also builds Registration, the statement that hands those
 * accessors to ComponentShapes, so that property is read after Write. The accessor class is
 * file-local, so a registration that names it compiles only in the same generated file. Fields
 * that cannot be handled become diagnostics and are left out.
 */
using System.Collections.Generic;
using System.Linq;
using System.Text;
using Microsoft.CodeAnalysis;

namespace Brimwell.Generators;

/// <summary>Writes the accessors of one component class and the line that registers its shape.</summary>
internal sealed class ShapeWriter
{
    /// <summary>
    /// Each name is used twice: to look up an override in the class, and to form a named argument
    /// such as overridesUpdate, so it must match a parameter of the ComponentShape constructor.
    /// </summary>
    private static readonly string[] Steps = { "Update", "PhysicsUpdate", "LateUpdate" };

    /// <summary>
    /// Compared as text with the display string of the original generic definition, so the type
    /// parameter must be spelled T here.
    /// </summary>
    private static readonly HashSet<string> ListViews = new()
    {
        "System.Collections.Generic.List<T>",
        "System.Collections.Generic.IList<T>",
        "System.Collections.Generic.ICollection<T>",
        "System.Collections.Generic.IEnumerable<T>",
        "System.Collections.Generic.IReadOnlyList<T>",
        "System.Collections.Generic.IReadOnlyCollection<T>",
    };

    private readonly INamedTypeSymbol type;
    private readonly string className;
    /// <summary>
    /// When false, no operations are collected and every override flag is written as false.
    /// </summary>
    private readonly bool isBehaviour;
    private readonly SourceProductionContext output;
    private readonly DiagnosticDescriptor unreachable;
    private readonly string typeName;

    public ShapeWriter(INamedTypeSymbol type, string className, bool isBehaviour, SourceProductionContext output, DiagnosticDescriptor unreachable)
    {
        this.type = type;
        this.className = className;
        this.isBehaviour = isBehaviour;
        this.output = output;
        this.unreachable = unreachable;
        typeName = Name(type);
    }

    /// <summary>
    /// Empty until Write has run.
    /// </summary>
    public string Registration { get; private set; } = "";

    /// <summary>
    /// Each call gathers the fields afresh and so reports their diagnostics again.
    /// </summary>
    public void Write(StringBuilder text)
    {
        var fields = RemappedFields();
        var operations = type.IsGenericType ? new List<IMethodSymbol>() : Operations();
        // A generic class is registered once under its open form, as in typeof(Pool<>). Its
        // accessors would need type arguments, so it gets neither fields nor operations and the
        // class body stays empty.
        var key = type.IsGenericType ? OpenName(type) : typeName;

        text.AppendLine($"file static class {className}");
        text.AppendLine("{");
        for (var i = 0; i < fields.Count; i++)
        {
            // The index i ties the extern F0, F1 and so on to its use in RemapFields below, so
            // both loops must walk the same list in the same order.
            text.AppendLine($"    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = \"{fields[i].Name}\")]");
            text.AppendLine($"    private static extern ref {Name(fields[i].Type)} F{i}({typeName} owner);");
        }
        for (var i = 0; i < operations.Count; i++)
        {
            var returns = operations[i].ReturnsVoid ? "void" : Name(operations[i].ReturnType);
            text.AppendLine($"    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = \"{operations[i].Name}\")]");
            text.AppendLine($"    public static extern {returns} M{i}({typeName} owner);");
        }
        if (fields.Count > 0)
        {
            text.AppendLine("    public static void RemapFields(Component source, Component copy, global::System.Collections.Generic.IReadOnlyDictionary<object, object> map)");
            text.AppendLine("    {");
            text.AppendLine($"        var from = ({typeName})source;");
            text.AppendLine($"        var to = ({typeName})copy;");
            for (var i = 0; i < fields.Count; i++)
            {
                var fieldType = Name(fields[i].Type);
                var remap = ListElement(fields[i].Type) is { } element ? $"ComponentFieldCopy.Remap<{Name(element)}>" : "ComponentFieldCopy.Remap";
                // A null source field is skipped, leaving the copy's field as it was. The cast
                // turns the result of Remap back into the declared field type, which the ref
                // assignment requires.
                text.AppendLine($"        if (F{i}(from) is {{ }} v{i}) F{i}(to) = ({fieldType}){remap}(v{i}, map);");
            }
            text.AppendLine("    }");
        }
        text.AppendLine("}");
        text.AppendLine();

        var names = fields.Count == 0 ? "[]" : "[" + string.Join(", ", fields.Select(f => Literal(f.Name))) + "]";
        var remapper = fields.Count == 0 ? "null" : $"{className}.RemapFields";
        var overrides = string.Join(", ", Steps.Select(s => $"overrides{s}: {(isBehaviour && Overrides(s) ? "true" : "false")}"));
        // For a method Open at index 0 this gives ("Open", static b => X.M0((T)b)), where X is the
        // accessor class and T the component type.
        var calls = operations.Count == 0
            ? "[]"
            : "[" + string.Join(", ", operations.Select((m, i) => $"({Literal(m.Name)}, static b => {className}.M{i}(({typeName})b))")) + "]";
        Registration = $"ComponentShapes.Register(typeof({key}), new ComponentShape({remapper}, {names}, {overrides}, {calls}));";
    }

    private List<(string Name, ITypeSymbol Type, Location? Location)> RemappedFields()
    {
        var fields = new List<(string Name, ITypeSymbol Type, Location? Location)>();
        foreach (var field in InstanceFields())
        {
            if (!NeedsRemap(field.Type)) continue;
            // A null problem means the field can be written out in generated code; any text is the
            // reason shown in the diagnostic.
            var problem = type.IsGenericType ? "a generic component may not hold references a clone would have to point at its copies" : Generators.ComponentShapeGenerator.WhyUnnameable(field.Type);
            if (problem is null && ListElement(field.Type) is { } element) problem = Generators.ComponentShapeGenerator.WhyUnnameable(element);
            if (problem is not null)
            {
                output.ReportDiagnostic(Diagnostic.Create(unreachable, field.Location ?? type.Locations.FirstOrDefault(), $"{type.ToDisplayString()}.{field.Name}", problem));
                // Only this field is dropped; the rest are still written, so the class keeps
                // working accessors for them.
                continue;
            }
            fields.Add(field);
        }
        return fields;
    }

    /// <summary>
    /// The fields the class declares, with the compiler's own fields behind its auto-properties, which the
    /// members list only once the compiler has got round to making them.
    /// </summary>
    private IEnumerable<(string Name, ITypeSymbol Type, Location? Location)> InstanceFields()
    {
        // A backing field may appear both as a member and through its property; the shared name
        // keeps it from getting two accessors.
        var seen = new HashSet<string>();
        foreach (var member in type.GetMembers())
        {
            if (member is IFieldSymbol { IsStatic: false, IsConst: false } field)
            {
                if (seen.Add(field.Name)) yield return (field.Name, field.Type, field.Locations.FirstOrDefault());
            }
            else if (member is IPropertySymbol { IsStatic: false } property && AutoProperty.HasBackingField(property))
            {
                // This is the name the C# compiler gives the field, so a property Target yields
                // <Target>k__BackingField.
                var name = $"<{property.Name}>k__BackingField";
                if (seen.Add(name)) yield return (name, property.Type, property.Locations.FirstOrDefault());
            }
        }
    }

    /// <summary>Strings and delegates never refer to an object of the hierarchy, and values are copied whole.</summary>
    private static bool NeedsRemap(ITypeSymbol t) =>
        t.IsReferenceType && t.SpecialType != SpecialType.System_String && t.TypeKind != TypeKind.Delegate;

    private List<IMethodSymbol> Operations()
    {
        if (!isBehaviour) return new List<IMethodSymbol>();
        // Looks at methods this class declares itself, private ones included, and not at inherited
        // ones. Grouping leaves one method per name, since callers select by name.
        return type.GetMembers().OfType<IMethodSymbol>()
            .Where(m => m.MethodKind == MethodKind.Ordinary && !m.IsStatic && !m.IsAbstract && !m.IsGenericMethod
                        && m.Parameters.Length == 0 && !m.ReturnsByRef && !m.ReturnsByRefReadonly
                        && (m.ReturnsVoid || Generators.ComponentShapeGenerator.WhyUnnameable(m.ReturnType) is null))
            .GroupBy(m => m.Name)
            .Select(g => g.First())
            .ToList();
    }

    /// <summary>
    /// True only for an override declared in this very class; one inherited from a base class does
    /// not count.
    /// </summary>
    private bool Overrides(string step) =>
        type.GetMembers(step).OfType<IMethodSymbol>().Any(m => m.IsOverride && m.Parameters.Length == 0);

    /// <summary>
    /// List&lt;Door&gt; gives Door, while arrays and dictionaries give null and go through the
    /// non-generic Remap.
    /// </summary>
    private static ITypeSymbol? ListElement(ITypeSymbol t) =>
        t is INamedTypeSymbol { IsGenericType: true, TypeArguments.Length: 1 } named && ListViews.Contains(named.OriginalDefinition.ToDisplayString())
            ? named.TypeArguments[0]
            : null;

    private static string Name(ITypeSymbol t) => t.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);

    /// <summary>
    /// ConstructUnboundGenericType throws for a non-generic type, so check IsGenericType first.
    /// </summary>
    private static string OpenName(INamedTypeSymbol t) => t.ConstructUnboundGenericType().ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);

    /// <summary>
    /// Backslashes are doubled before quotes are escaped; the other order would double the
    /// backslashes added for the quotes.
    /// </summary>
    private static string Literal(string s) => "\"" + s.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"";
}
