/*
 * Copies a number from the statistics into game variables. Execute reads the number through the
 * selection, resolves the variable handlers from the origin and object settings, applies the
 * number to the key in each, and then finishes the step.
 */
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Writes a statistic counter into a float game variable of every variable handler the target names.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class StatisticToVariableStep : BaseEventStep
{
    public StatisticSelection selection = new();
    public VariableOrigin origin = VariableOrigin.Global;
    public StringValue? selectedKey;
    public bool useObject = true;
    public EventObjectSetting? fromObject;
    public string objectID = string.Empty;
    public StringValue key = new();
    public FormulaOperator floatOperator = FormulaOperator.Set;

    protected internal override string? MissingRecord => StatisticSteps.MissingIndex(selection);

    public override void Execute(BaseEvent baseEvent)
    {
        // Read once before the loop, so each handler gets the same number.
        float number = selection.Get(baseEvent);
        foreach (VariableHandler handler in EventVariables.GetHandlers(baseEvent, origin, selectedKey, useObject, fromObject, objectID, "fromObject"))
        {
            // The operator decides how the number meets the stored value; the default, Set, is
            // meant to replace it.
            handler.ChangeFloat(key.GetValue(), number, floatOperator);
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => origin + ": " + selection.GetInfoText();
}
