namespace HalvexFramework.Attributes;

/// <summary>The bounds the editor keeps a number field within; data loading does not enforce them.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class HalvexEditorLimitAttribute : Attribute
{
    public int minInt = int.MinValue;
    public int maxInt = int.MaxValue;
    public float minFloat = float.MinValue;
    public float maxFloat = float.MaxValue;
    public bool isLimitByField;
    public string limitFieldName = string.Empty;
    public bool fieldMaxLimit;

    public HalvexEditorLimitAttribute(int min, int max)
    {
        minInt = min;
        maxInt = max;
    }

    public HalvexEditorLimitAttribute(float min, float max)
    {
        minFloat = min;
        maxFloat = max;
    }

    public HalvexEditorLimitAttribute(string fieldName, bool isMax)
    {
        isLimitByField = true;
        limitFieldName = fieldName;
        fieldMaxLimit = isMax;
    }

    public HalvexEditorLimitAttribute(int value, bool isMax)
    {
        if (isMax)
        {
            maxInt = value;
        }
        else
        {
            minInt = value;
        }
    }

    public HalvexEditorLimitAttribute(float value, bool isMax)
    {
        if (isMax)
        {
            maxFloat = value;
        }
        else
        {
            minFloat = value;
        }
    }

    public void Limit(ref int value)
    {
        if (value < minInt)
        {
            value = minInt;
        }
        else if (value > maxInt)
        {
            value = maxInt;
        }
    }

    public void Limit(ref float value)
    {
        if (value < minFloat)
        {
            value = minFloat;
        }
        else if (value > maxFloat)
        {
            value = maxFloat;
        }
    }
}
