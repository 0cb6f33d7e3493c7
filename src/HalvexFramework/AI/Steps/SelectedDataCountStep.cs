/*
 * Branches an AI decision on how much is stored under a key: Execute counts the entries, compares
 * the count and lets Outlet turn the result into the next step, without returning an action.
 */
using HalvexFramework.Battles;
using HalvexFramework.Utilities;

namespace HalvexFramework.AI.Steps;

/// <summary>Compares the number of objects under a key of the selected data: a list's size, 1 for one object, 0 for no entry.</summary>
public class SelectedDataCountStep : BaseAICheckStep
{
    public StringValue selectedKey = new();
    public VariableValueCheck check = VariableValueCheck.IsEqual;
    public AIFloat checkValue = new();
    public AIFloat? checkValue2;

    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        int count = call.SelectedData.GetCount(selectedKey.GetValue());
        // An absent checkValue2 counts as 0, and the user stands in for both combatants when the
        // values are read.
        currentStep = Outlet(ValueHelper.CheckVariableValue(count, checkValue.GetValue(call, call.user, call.user), checkValue2?.GetValue(call, call.user, call.user) ?? 0, check));
        return null;
    }

    /// <summary>
    /// The pattern covers both range kinds before the null test applies: RangeExclusive without
    /// checkValue2 gives the text, IsEqual without it gives null.
    /// </summary>
    protected internal override string? DataFault() => check is VariableValueCheck.RangeInclusive or VariableValueCheck.RangeExclusive && checkValue2 == null
        ? "\"checkValue2\" is missing from the data; the range ends at 0"
        : null;

    public override string GetNodeDetails() => selectedKey.GetInfoText() + " " + check + " " + checkValue.GetInfoText();
}
