using Microsoft.CodeAnalysis;

namespace HalvexFramework.Generators;

/// <summary>A field or property of a class the scene field setters set by name.</summary>
internal sealed class SceneMemberSymbol
{
    public SceneMemberSymbol(string name, ITypeSymbol type, bool isField)
    {
        Name = name;
        Type = type;
        IsField = isField;
    }

    public string Name { get; }

    public ITypeSymbol Type { get; }

    public bool IsField { get; }
}
