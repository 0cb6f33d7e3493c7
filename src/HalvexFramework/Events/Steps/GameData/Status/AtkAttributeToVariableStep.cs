using HalvexFramework.Status;

namespace HalvexFramework.Events.Steps;

/// <summary>Applies one number of an attack attribute of the first chosen combatant to a number variable.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class AtkAttributeToVariableStep : BaseAttributeToVariableStep
{
    protected override AttributeValues? Attribute(CombatantStatus status) => status.GetAttackAttribute(attributeID);

    protected override string SubAttributeName => Halvex.AttackAttributes?.Get(attributeID, subAttributeID)?.GetName() ?? string.Empty;
}
