using HalvexFramework.Attributes;

namespace HalvexFramework.Status;

/// <summary>A random bonus to one attack sub-attribute, rolled for an equipment instance.</summary>
public class RandomAttackAttributeBonus : RandomAttributeBonus
{
    [HalvexEditorInfo(HalvexDataType.AttackAttributes)]
    public int attributeID;

    public override int AttributeID => attributeID;

    protected override AttributeChange[] CreateChanges() => AttributeChange.CreateAttackAttribute();
}
