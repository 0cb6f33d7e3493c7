using HalvexFramework.Attributes;

namespace HalvexFramework.Status;

/// <summary>A bonus per sub-attribute of one defence attributes entry.</summary>
public class DefAttrBonus : AttributeBonus
{
    [HalvexEditorInfo(HalvexDataType.DefenceAttributes)]
    public int attributeID;

    public override int AttributeID => attributeID;

    protected override string ListName => "defenceAttributes";

    protected override int SubCount => Halvex.DefenceAttributes?.AttributeCount(attributeID) ?? 0;
}
