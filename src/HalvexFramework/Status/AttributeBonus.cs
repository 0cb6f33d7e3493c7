namespace HalvexFramework.Status;

/// <summary>A bonus per sub-attribute of one attack or defence attributes entry.</summary>
public abstract class AttributeBonus : BaseData
{
    public float[] bonus = [];

    private bool warned;

    /// <summary>The index of the attribute in its list.</summary>
    public abstract int AttributeID { get; }

    /// <summary>The list's data key, "attackAttributes" or "defenceAttributes".</summary>
    protected abstract string ListName { get; }

    /// <summary>How many sub-attributes the attribute has; 0 without the list.</summary>
    protected abstract int SubCount { get; }

    /// <summary>Adds the amounts by sub-attribute; an attribute or sub-attribute outside the sum adds nothing there, with one warning.</summary>
    public void AddTo(AttributeChange[] changes)
    {
        int attributeID = AttributeID;
        if (attributeID < 0 || attributeID >= changes.Length)
        {
            IndexWarning.Outside(ref warned, GetType().Name, "attributeID", attributeID, ListName, changes.Length, "no bonus");
            return;
        }
        float[] target = changes[attributeID].bonus;
        if (bonus.Length > target.Length)
        {
            IndexWarning.Outside(ref warned, GetType().Name + " of attribute " + attributeID, "bonus", bonus.Length - 1, "attribute", target.Length,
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
        int count = SubCount;
        if (bonus.Length != count)
        {
            bonus = new float[count];
        }
    }
}
