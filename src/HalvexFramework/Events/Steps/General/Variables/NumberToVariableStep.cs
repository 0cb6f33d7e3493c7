using HalvexFramework.Formulas;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>A step that applies a number to a number variable of every variable handler the target names.</summary>
public abstract class NumberToVariableStep : BaseEventStep
{
    public VariableOrigin origin = VariableOrigin.Global;
    public StringValue? selectedKey;
    public bool useObject = true;
    public EventObjectSetting? fromObject;
    public string objectID = string.Empty;
    public StringValue key = new();
    public FormulaOperator floatOperator = FormulaOperator.Set;

    protected void Store(BaseEvent baseEvent, float number) =>
        EventVariables.ChangeFloat(baseEvent, origin, selectedKey, useObject, fromObject, objectID, key, number, floatOperator);
}
