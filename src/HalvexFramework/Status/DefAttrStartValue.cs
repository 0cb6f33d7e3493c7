using HalvexFramework.Attributes;

namespace HalvexFramework.Status;

/// <summary>A start value per sub-attribute of one defence attributes entry.</summary>
public class DefAttrStartValue : AttributeStartValue
{
    [HalvexEditorInfo(HalvexDataType.DefenceAttributes)]
    public int attributeID;

    public override int AttributeID => attributeID;

    protected override SubAttribute?[] Subs => Halvex.DefenceAttributes?.Get(attributeID)?.attribute ?? [];
}
