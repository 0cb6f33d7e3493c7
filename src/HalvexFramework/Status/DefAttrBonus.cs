using HalvexFramework.Attributes;

namespace HalvexFramework.Status;

/// <summary>A bonus per sub-attribute of one defence attributes entry.</summary>
public class DefAttrBonus : BaseData
{
    [HalvexEditorInfo(HalvexDataType.DefenceAttributes)]
    public int attributeID;

    public float[] bonus = [];

    private bool warned;

    /// <summary>Adds the amounts by sub-attribute; an attribute or sub-attribute outside the sum adds nothing there, with one warning.</summary>
    public void AddTo(AttributeChange[] changes)
    {
        if (attributeID < 0 || attributeID >= changes.Length)
        {
            IndexWarning.Outside(ref warned, "DefAttrBonus", "attributeID", attributeID, "defenceAttributes", changes.Length, "no bonus");
            return;
        }
        float[] target = changes[attributeID].bonus;
        if (bonus.Length > target.Length)
        {
            IndexWarning.Outside(ref warned, "DefAttrBonus of attribute " + attributeID, "bonus", bonus.Length - 1, "attribute", target.Length,
                "no bonus for the extra sub-attributes");
        }
        int count = Math.Min(bonus.Length, target.Length);
        for (int j = 0; j < count; j++)
        {
            target[j] += bonus[j];
        }
    }

    /// <summary>Data upkeep: without one amount per sub-attribute the amounts start over at 0.</summary>
    public void CheckBonusLength()
    {
        int count = Halvex.DefenceAttributes?.AttributeCount(attributeID) ?? 0;
        if (bonus.Length != count)
        {
            bonus = new float[count];
        }
    }
}
