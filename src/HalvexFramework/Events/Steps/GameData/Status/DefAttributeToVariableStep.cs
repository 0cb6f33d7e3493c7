using HalvexFramework.Status;

namespace HalvexFramework.Events.Steps;

/// <summary>Applies one number of a defence attribute of the first chosen combatant to a number variable.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class DefAttributeToVariableStep : BaseAttributeToVariableStep
{
    protected override AttributeValues? Attribute(CombatantStatus status) => status.GetDefenceAttribute(attributeID);

    protected override string SubAttributeName => Halvex.DefenceAttributes?.Get(attributeID, subAttributeID)?.GetName() ?? string.Empty;
}
