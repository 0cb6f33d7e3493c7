/*
 * Reads one number from an attribute that the subclass looks up on the first chosen combatant, and
 * passes it to the inherited Store. The subclass supplies only the lookup and the name shown in
 * the node's text.
 */
using HalvexFramework.Status;

namespace HalvexFramework.Events.Steps;

/// <summary>Applies one number of an attack or defence attribute of the first chosen combatant to a number variable.</summary>
public abstract class BaseAttributeToVariableStep : NumberToVariableStep
{
    public int attributeID;
    public int subAttributeID;
    public AttributeGetValue getType = AttributeGetValue.CurrentValue;
    public EventObjectSetting userObject = new();

    protected abstract AttributeValues? Attribute(CombatantStatus status);

    protected abstract string SubAttributeName { get; }

    public override void Execute(BaseEvent baseEvent)
    {
        if (userObject.GetFirstCombatant(baseEvent) is { } combatant && Attribute(combatant.Status) is { } attribute)
        {
            float number = attribute.GetTypeValue(subAttributeID, getType);
            Store(baseEvent, number);
        }
        // Runs with or without a combatant and attribute; when either is missing nothing is
        // stored, yet the event still goes on.
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => key.GetInfoText() + "(" + origin + ") " + floatOperator + " " + SubAttributeName;
}
