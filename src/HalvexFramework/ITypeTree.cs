namespace HalvexFramework;

/// <summary>A project list of types in a tree, as the type queries of the handlers read it.</summary>
public interface ITypeTree
{
    /// <summary>Whether <paramref name="parentTypeID"/> lies above the type; a type is no sub-type of itself, an unknown one of none.</summary>
    bool IsSubType(int typeID, int parentTypeID);

    /// <summary>Adds, once, the id under which the type shows a level below <paramref name="parentTypeID"/> (-2: flat, -1: the top).</summary>
    void AddTypeToList(int typeID, int parentTypeID, List<int> list);
}
