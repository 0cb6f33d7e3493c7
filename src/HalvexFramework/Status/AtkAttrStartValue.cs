using HalvexFramework.Attributes;

namespace HalvexFramework.Status;

/// <summary>A start value per sub-attribute of one attack attributes entry.</summary>
public class AtkAttrStartValue : BaseData
{
    [HalvexEditorInfo(HalvexDataType.AttackAttributes)]
    public int attributeID;

    public float[] startValue = [];

    private bool warned;

    /// <summary>The first override of the attribute in the list; none when there is none.</summary>
    public static AtkAttrStartValue? Find(AtkAttrStartValue?[]? starts, int attributeID)
    {
        if (starts != null)
        {
            foreach (AtkAttrStartValue? start in starts)
            {
                if (start != null && start.attributeID == attributeID)
                {
                    return start;
                }
            }
        }
        return null;
    }

    /// <summary>The start value of the sub-attribute; an entry missing from a short array gives the fallback, with one warning.</summary>
    public float Get(int index, float fallback)
    {
        if (index >= 0 && index < startValue.Length)
        {
            return startValue[index];
        }
        IndexWarning.Outside(ref warned, "AtkAttrStartValue of attribute " + attributeID, "startValue", index, "startValue", startValue.Length,
            "the sub-attribute's own start value");
        return fallback;
    }

    /// <summary>Data upkeep: without one entry per sub-attribute the array becomes every sub-attribute's own start value.</summary>
    public void CheckLength()
    {
        AttackSubAttribute?[] subs = Halvex.AttackAttributes?.Get(attributeID)?.attribute ?? [];
        if (startValue.Length == subs.Length)
        {
            return;
        }
        startValue = new float[subs.Length];
        for (int i = 0; i < subs.Length; i++)
        {
            startValue[i] = subs[i]?.startValue ?? 100;
        }
    }
}
