using HalvexFramework.Attributes;

namespace HalvexFramework.Status;

/// <summary>A bonus per sub-attribute of one defence attributes entry.</summary>
public class DefAttrBonus : BaseData
{
    [HalvexEditorInfo(HalvexDataType.DefenceAttributes)]
    public int attributeID;

    public float[] bonus = [];
}
