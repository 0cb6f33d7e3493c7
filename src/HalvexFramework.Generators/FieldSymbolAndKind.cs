using Microsoft.CodeAnalysis;

namespace HalvexFramework.Generators;

/// <summary>One stored field of a record class: the class level that declares it and the plan it gets.</summary>
internal sealed class FieldSymbolAndKind
{
    public FieldSymbolAndKind(IFieldSymbol field, INamedTypeSymbol owner, PlanKind kind, bool isVariableField)
    {
        Field = field;
        Owner = owner;
        Kind = kind;
        IsVariableField = isVariableField;
    }

    public IFieldSymbol Field { get; }

    public INamedTypeSymbol Owner { get; }

    public PlanKind Kind { get; }

    public bool IsVariableField { get; }
}
