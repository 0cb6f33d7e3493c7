using Microsoft.CodeAnalysis;

namespace HalvexFramework.Generators;

/// <summary>One stored field of a record class: how many base classes up it is declared, and its variable-key mark.</summary>
internal sealed class StoredFieldSymbol
{
    public StoredFieldSymbol(IFieldSymbol field, int depth, bool isVariableField)
    {
        Field = field;
        Depth = depth;
        IsVariableField = isVariableField;
    }

    public IFieldSymbol Field { get; }

    /// <summary>0 for a field of the class itself, 1 for one of its base class, and so on.</summary>
    public int Depth { get; }

    public bool IsVariableField { get; }
}
