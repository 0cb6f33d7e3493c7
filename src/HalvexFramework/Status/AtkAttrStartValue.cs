using HalvexFramework.Attributes;

namespace HalvexFramework.Status;

/// <summary>A start value per sub-attribute of one attack attributes entry.</summary>
public class AtkAttrStartValue : AttributeStartValue
{
    [HalvexEditorInfo(HalvexDataType.AttackAttributes)]
    public int attributeID;

    public override int AttributeID => attributeID;

    protected override SubAttribute?[] Subs => Halvex.AttackAttributes?.Get(attributeID)?.attribute ?? [];
}
