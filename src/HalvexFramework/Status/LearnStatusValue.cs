using HalvexFramework.Attributes;

namespace HalvexFramework.Status;

/// <summary>How one status value develops over the levels of a status development.</summary>
public class LearnStatusValue : BaseData
{
    public StatDevType type = StatDevType.None;

    /// <summary>The value at each level of a curve, the first at the development's lowest level.</summary>
    public int[]? levelValue;
    public int initValue = 1;
    [HalvexEditorInfo(HalvexDataType.Formula)]
    public int formulaID;
    public float initialValueFormula;

    public LearnStatusValue()
    {
    }

    public LearnStatusValue(int size, int minValue, int maxValue)
    {
        InitCurve(size, minValue, maxValue);
    }

    /// <summary>
    /// A new default curve of the size: the minimum first, the maximum last, and between them
    /// min + (max - min) / size x (k + 1) at position k, in single precision, truncated.
    /// </summary>
    public void InitCurve(int size, int minValue, int maxValue)
    {
        levelValue = new int[Math.Max(size, 0)];
        if (levelValue.Length == 0)
        {
            return;
        }
        levelValue[0] = minValue;
        if (levelValue.Length >= 2)
        {
            levelValue[^1] = maxValue;
        }
        float step = (float)((long)maxValue - minValue) / levelValue.Length;
        for (int k = 1; k < levelValue.Length - 1; k++)
        {
            levelValue[k] = int.CreateSaturating(minValue + step * (k + 1));
        }
    }

    /// <summary>Appends a value to the curve.</summary>
    public void Add(int value) => levelValue = [.. levelValue ?? [], value];

    /// <summary>Removes the value at the index; an index outside the curve does nothing.</summary>
    public void Remove(int index)
    {
        if (levelValue != null && index >= 0 && index < levelValue.Length)
        {
            levelValue = [.. levelValue[..index], .. levelValue[(index + 1)..]];
        }
    }

    /// <summary>Appends a copy of the value at the index; an index outside the curve does nothing.</summary>
    public void Copy(int index)
    {
        if (levelValue != null && index >= 0 && index < levelValue.Length)
        {
            Add(levelValue[index]);
        }
    }
}
