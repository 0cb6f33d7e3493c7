using HalvexFramework.Attributes;

namespace HalvexFramework.Status;

/// <summary>A bonus per sub-attribute of one attack attributes entry.</summary>
public class AtkAttrBonus : BaseData
{
    [HalvexEditorInfo(HalvexDataType.AttackAttributes)]
    public int attributeID;

    public float[] bonus = [];
}
