using HalvexFramework.Attributes;

namespace HalvexFramework.Status;

/// <summary>A start value per sub-attribute of one attack attributes entry.</summary>
public class AtkAttrStartValue : BaseData
{
    [HalvexEditorInfo(HalvexDataType.AttackAttributes)]
    public int attributeID;

    public float[] startValue = [];
}
