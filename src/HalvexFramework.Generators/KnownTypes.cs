using System.Collections.Generic;
using Microsoft.CodeAnalysis;

namespace HalvexFramework.Generators;

/// <summary>The framework and engine types the field plans are chosen by, as the compilation sees them.</summary>
internal sealed class KnownTypes
{
    private static readonly string[] FloatFormNames =
    [
        "Engine.Mathematics.Vector2", "Engine.Mathematics.Vector3", "Engine.Mathematics.Vector4",
        "Engine.Mathematics.Rect", "Engine.Mathematics.Color",
    ];

    private KnownTypes(INamedTypeSymbol baseData, INamedTypeSymbol? editorInfo, INamedTypeSymbol? layerMask,
        INamedTypeSymbol? engineObject, List<ITypeSymbol> floatForms)
    {
        BaseData = baseData;
        EditorInfo = editorInfo;
        LayerMask = layerMask;
        EngineObject = engineObject;
        FloatForms = floatForms;
    }

    public INamedTypeSymbol BaseData { get; }

    public INamedTypeSymbol? EditorInfo { get; }

    public INamedTypeSymbol? LayerMask { get; }

    public INamedTypeSymbol? EngineObject { get; }

    /// <summary>The types stored as one float array: vectors, rectangles and colours, arrays of them, and curves.</summary>
    public List<ITypeSymbol> FloatForms { get; }

    /// <summary>The types, or null for a compilation that sees no serializer to generate for.</summary>
    public static KnownTypes? Find(Compilation compilation)
    {
        INamedTypeSymbol? baseData = compilation.GetTypeByMetadataName("HalvexFramework.IBaseData");
        if (baseData == null || compilation.GetTypeByMetadataName("HalvexFramework.Serialization.FieldPlans") == null)
        {
            return null;
        }

        var floatForms = new List<ITypeSymbol>();
        foreach (string name in FloatFormNames)
        {
            if (compilation.GetTypeByMetadataName(name) is { } form)
            {
                floatForms.Add(form);
                floatForms.Add(compilation.CreateArrayTypeSymbol(form));
            }
        }

        if (compilation.GetTypeByMetadataName("Engine.Mathematics.AnimationCurve") is { } curve)
        {
            floatForms.Add(curve);
        }

        return new KnownTypes(baseData,
            compilation.GetTypeByMetadataName("HalvexFramework.Attributes.HalvexEditorInfoAttribute"),
            compilation.GetTypeByMetadataName("Engine.Mathematics.LayerMask"),
            compilation.GetTypeByMetadataName("Engine.Objects.EngineObject"),
            floatForms);
    }
}
