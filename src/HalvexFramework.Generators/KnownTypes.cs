/*
 * Resolves framework types by metadata name to symbols of one compilation, for generator code to
 * compare other symbols against. Find is the way in, since the constructor is private: two lookups
 * decide whether there is a result at all, and the other four may each come back null.
 */
using Microsoft.CodeAnalysis;

namespace HalvexFramework.Generators;

/// <summary>The framework types the record field data is written by, as the compilation sees them.</summary>
internal sealed class KnownTypes
{
    private KnownTypes(INamedTypeSymbol baseData, INamedTypeSymbol? editorInfo, INamedTypeSymbol? storedInline, INamedTypeSymbol? coreSettings, INamedTypeSymbol? projectAsset)
    {
        BaseData = baseData;
        StoredInline = storedInline;
        EditorInfo = editorInfo;
        CoreSettings = coreSettings;
        ProjectAsset = projectAsset;
    }

    public INamedTypeSymbol BaseData { get; }

    /// <summary>
    /// Null when the lookup found nothing. Passed as the expected type to SymbolText.IsOrDerives, a
    /// null matches no class.
    /// </summary>
    public INamedTypeSymbol? EditorInfo { get; }

    public INamedTypeSymbol? StoredInline { get; }

    public INamedTypeSymbol? CoreSettings { get; }

    public INamedTypeSymbol? ProjectAsset { get; }

    /// <summary>The types, or null for a compilation that sees no serializer to generate for.</summary>
    public static KnownTypes? Find(Compilation compilation)
    {
        INamedTypeSymbol? baseData = compilation.GetTypeByMetadataName("HalvexFramework.IBaseData");
        // The field table type is looked up only to see that it exists; its symbol is not kept.
        if (baseData == null || compilation.GetTypeByMetadataName("HalvexFramework.Serialization.IRecordFieldTable") == null)
        {
            return null;
        }

        // Matched by position: the last four parameters share one type, so swapped lookups would
        // still compile.
        return new KnownTypes(baseData,
            compilation.GetTypeByMetadataName("HalvexFramework.Attributes.HalvexEditorInfoAttribute"),
            compilation.GetTypeByMetadataName("HalvexFramework.Attributes.StoredInlineAttribute"),
            compilation.GetTypeByMetadataName("HalvexFramework.CoreSettings"),
            compilation.GetTypeByMetadataName("HalvexFramework.HalvexProjectAsset"));
    }
}
