using HalvexFramework.Attributes;

namespace HalvexFramework.Status;

/// <summary>A random bonus to one defence sub-attribute, rolled for an equipment instance.</summary>
public class RandomDefenceAttributeBonus : RandomAttributeBonus
{
    [HalvexEditorInfo(HalvexDataType.DefenceAttributes)]
    public int attributeID;

    public override int AttributeID => attributeID;

    protected override AttributeChange[] CreateChanges() => AttributeChange.CreateDefenceAttribute();
}
