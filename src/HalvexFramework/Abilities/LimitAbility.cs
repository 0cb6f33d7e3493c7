using HalvexFramework.Attributes;

namespace HalvexFramework.Abilities;

/// <summary>A filter of ability types and abilities.</summary>
public class LimitAbility : BaseData
{
    [HalvexEditorInfo(HalvexDataType.AbilityType)]
    public int[] abilityType = [];
    [HalvexEditorInfo(HalvexDataType.Ability)]
    public int[] ability = [];

    /// <summary>The type is listed, or the ability is.</summary>
    public bool Contains(int abilityID, int typeID) => ContainsType(typeID) || Contains(abilityID);

    public bool Contains(int abilityID) => Array.IndexOf(ability, abilityID) >= 0;

    /// <summary>Whether a listed type lies on the type's path to its root, so that a listed parent covers its sub-types.</summary>
    public bool ContainsType(int typeID)
    {
        if (abilityType.Length == 0)
        {
            return false;
        }
        // A type the list does not hold has no known parents to walk.
        if (Halvex.AbilityTypes is not { } types || typeID < 0 || typeID >= types.Count || types.Get(typeID) is not { } type)
        {
            return Array.IndexOf(abilityType, typeID) >= 0;
        }
        foreach (int id in type.GetTypePath())
        {
            if (Array.IndexOf(abilityType, id) >= 0)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Reads both lists from older keys.</summary>
    public void UpdateData(DataObject data, string typeName, string name)
    {
        if (data.Get(typeName, out int[] types))
        {
            abilityType = types;
        }
        if (data.Get(name, out int[] ids))
        {
            ability = ids;
        }
    }
}
