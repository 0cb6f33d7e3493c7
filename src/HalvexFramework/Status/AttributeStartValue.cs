namespace HalvexFramework.Status;

/// <summary>A start value per sub-attribute of one attack or defence attributes entry.</summary>
public abstract class AttributeStartValue : BaseData
{
    public float[] startValue = [];

    private bool warned;

    /// <summary>The index of the attribute in its list.</summary>
    public abstract int AttributeID { get; }

    /// <summary>The sub-attributes of the attribute; none when the list has no such entry.</summary>
    protected abstract SubAttribute?[] Subs { get; }

    /// <summary>The first override of the attribute in the list; none when there is none.</summary>
    public static T? Find<T>(T?[]? starts, int attributeID)
        where T : AttributeStartValue
    {
        if (starts != null)
        {
            foreach (T? start in starts)
            {
                if (start != null && start.AttributeID == attributeID)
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
        IndexWarning.Outside(ref warned, GetType().Name + " of attribute " + AttributeID, "startValue", index, "startValue", startValue.Length,
            "the sub-attribute's own start value");
        return fallback;
    }

    /// <summary>Data upkeep: without one entry per sub-attribute the array becomes every sub-attribute's own start value.</summary>
    public void CheckLength()
    {
        SubAttribute?[] subs = Subs;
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
