using HalvexFramework.Attributes;

namespace HalvexFramework.Status;

/// <summary>A bonus per sub-attribute of one attack attributes entry.</summary>
public class AtkAttrBonus : AttributeBonus
{
    [HalvexEditorInfo(HalvexDataType.AttackAttributes)]
    public int attributeID;

    public override int AttributeID => attributeID;

    protected override string ListName => "attackAttributes";

    protected override int SubCount => Halvex.AttackAttributes?.AttributeCount(attributeID) ?? 0;
}
