namespace HalvexFramework.Menu.Parts;

/// <summary>What a content part's store answers about its types, for the type list the content parts share.</summary>
public interface IContentTypes
{
    /// <summary>The number of type definitions of the store's kind.</summary>
    int TypeCount { get; }

    /// <summary>Appends the types the store holds below the parent (-2: any).</summary>
    void AddOwnedTypes(int parentType, List<int> list);

    /// <summary>Whether the store holds content of the type (below it with checkParent), or new content with checkNew.</summary>
    bool HasOwnedType(bool checkParent, int typeID, bool checkNew);

    /// <summary>Whether one of the types holds new content.</summary>
    bool HasNewOwnedTypes(List<int> types);

    /// <summary>Whether the all-types entry is active while empty types are shown.</summary>
    bool AllTypesActive { get; }

    int ParentTypeOf(int typeID);

    IContentSimple? TypeContent(int typeID);
}
