/*
 * Copies one number of a combatant's attribute into event variables. A subclass picks the
 * attribute through Attribute and names it for the label through SubAttributeName; Execute reads
 * the number, applies it under the key in each handler the origin settings give, and finishes the
 * step.
 */
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.Status;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Applies one number of an attack or defence attribute of the first chosen combatant to a number variable.</summary>
public abstract class BaseAttributeToVariableStep : BaseEventStep
{
    public int attributeID;
    public int subAttributeID;
    public AttributeGetValue getType = AttributeGetValue.CurrentValue;
    public EventObjectSetting userObject = new();
    public VariableOrigin origin = VariableOrigin.Global;
    public StringValue? selectedKey;
    public bool useObject = true;
    public EventObjectSetting? fromObject;
    public string objectID = string.Empty;
    public StringValue key = new();
    public FormulaOperator floatOperator = FormulaOperator.Set;

    /// <summary>
    /// Null means there is no attribute to read: Execute then changes no variable, but the event
    /// still goes on.
    /// </summary>
    protected abstract AttributeValues? Attribute(CombatantStatus status);

    protected abstract string SubAttributeName { get; }

    public override void Execute(BaseEvent baseEvent)
    {
        if (userObject.GetFirstCombatant(baseEvent) is { } combatant && Attribute(combatant.Status) is { } attribute)
        {
            // Read once before the loop, so all handlers are changed by the same number.
            float number = attribute.GetTypeValue(subAttributeID, getType);
            foreach (VariableHandler handler in EventVariables.GetHandlers(baseEvent, origin, selectedKey, useObject, fromObject, objectID, "fromObject"))
            {
                handler.ChangeFloat(key.GetValue(), number, floatOperator);
            }
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => key.GetInfoText() + "(" + origin + ") " + floatOperator + " " + SubAttributeName;
}
