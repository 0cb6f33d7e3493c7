using HalvexFramework.Utilities;

namespace HalvexFramework.Status;

/// <summary>A random bonus to one attack or defence sub-attribute, rolled for an equipment instance.</summary>
public abstract class RandomAttributeBonus : BaseData
{
    public int subID;
    public RandomFloat bonus = new();
    public bool useChance;
    public float chance = 100;

    /// <summary>The index of the attribute in its list.</summary>
    public abstract int AttributeID { get; }

    /// <summary>Adds a rounded roll to the sub-attribute when it exists and the chance passes; whether it added. A missing array is made first.</summary>
    public bool GetBonus(ref AttributeChange[]? attr)
    {
        attr ??= CreateChanges();
        int attributeID = AttributeID;
        if (attributeID < 0 || attributeID >= attr.Length || subID < 0 || subID >= attr[attributeID].bonus.Length
            || (useChance && Halvex.GameSettings?.CheckRandom(chance) != true))
        {
            return false;
        }
        attr[attributeID].bonus[subID] += bonus.GetValue();
        return true;
    }

    /// <summary>An empty change per sub-attribute of the list's every entry.</summary>
    protected abstract AttributeChange[] CreateChanges();
}
