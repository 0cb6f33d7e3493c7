using HalvexFramework.Attributes;
using HalvexFramework.Utilities;

namespace HalvexFramework.Status;

/// <summary>A random bonus to one attack sub-attribute, rolled for an equipment instance.</summary>
public class RandomAttackAttributeBonus : BaseData
{
    [HalvexEditorInfo(HalvexDataType.AttackAttributes)]
    public int attributeID;
    public int subID;
    public RandomFloat bonus = new();
    public bool useChance;
    public float chance = 100;

    /// <summary>Adds a rounded roll to the sub-attribute when it exists and the chance passes; whether it added. A missing array is made first.</summary>
    public bool GetBonus(ref AttributeChange[]? attr)
    {
        attr ??= AttributeChange.CreateAttackAttribute();
        if (attributeID < 0 || attributeID >= attr.Length || subID < 0 || subID >= attr[attributeID].bonus.Length
            || (useChance && Halvex.GameSettings?.CheckRandom(chance) != true))
        {
            return false;
        }
        attr[attributeID].bonus[subID] += bonus.GetValue();
        return true;
    }
}
