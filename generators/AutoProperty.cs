using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Brimwell.Generators;

/// <summary>Whether the compiler gives a property a field of its own, which the symbols do not list among the members.</summary>
internal static class AutoProperty
{
    public static bool HasBackingField(IPropertySymbol property)
    {
        if (property.IsAbstract || property.IsExtern || property.IsIndexer) return false;
        foreach (var reference in property.DeclaringSyntaxReferences)
        {
            if (reference.GetSyntax() is not PropertyDeclarationSyntax declaration) continue;
            if (declaration.ExpressionBody is not null || declaration.AccessorList is null) continue;
            var accessors = declaration.AccessorList.Accessors;
            if (accessors.All(a => a.Body is null && a.ExpressionBody is null)) return true;
            // An accessor that says `field` uses the compiler's field too.
            if (accessors.Any(a => a.DescendantTokens().Any(t => t.IsKind(SyntaxKind.FieldKeyword) || (t.IsKind(SyntaxKind.IdentifierToken) && t.ValueText == "field" && t.Parent is IdentifierNameSyntax))))
                return true;
        }
        return false;
    }
}
