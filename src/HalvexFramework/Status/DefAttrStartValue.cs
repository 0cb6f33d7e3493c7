using HalvexFramework.Attributes;

namespace HalvexFramework.Status;

/// <summary>A start value per sub-attribute of one defence attributes entry.</summary>
public class DefAttrStartValue : BaseData
{
    [HalvexEditorInfo(HalvexDataType.DefenceAttributes)]
    public int attributeID;

    public float[] startValue = [];
}
