using Engine.Objects;
using HalvexFramework.GUISystem;

namespace HalvexFramework.InventorySystem;

/// <summary>The typed portraits of content that has a scene object of its own.</summary>
internal static class ContentPortraits
{
    /// <summary>The first portrait of the type, given the scene object when it takes one; none when there is none.</summary>
    public static IPortrait? Get(int typeID, TypePrefabViewPortrait[] portraits, GameObject? prefab)
    {
        var found = TypePrefabViewPortrait.GetPortrait(typeID, portraits);
        if (found is { CanSetPrefab: true })
        {
            found.SetPrefab(prefab);
        }
        return found;
    }
}
