/*
 * Branches the formula by how many objects an entry holds: it reads the count and the comparison
 * values, lets CheckVariableValue decide and turns the answer into an outlet.
 */
using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Succeeds when the number of objects a selected-data entry holds passes the check against one or two values.</summary>
public class SelectedDataCountStep : BaseFormulaCheckStep
{
    public StringValue selectedKey = new();

    public VariableValueCheck check = VariableValueCheck.IsEqual;

    public FormulaFloat checkValue = new();

    public FormulaFloat? checkValue2;

    public override int Calculate(FormulaCall call)
    {
        int count = call.SelectedData.GetCount(selectedKey.GetValue());
        float first = checkValue.GetValue(call);
        // A missing second value is passed as 0, so a range check with a first value of 3 then
        // gets 3 and 0.
        float second = checkValue2 != null ? checkValue2.GetValue(call) : 0;
        return Outlet(ValueHelper.CheckVariableValue(count, first, second, check));
    }

    public override string GetNodeDetails() =>
        selectedKey.GetInfoText() + " " + check + " " + checkValue.GetInfoText()
        + (check is VariableValueCheck.RangeInclusive or VariableValueCheck.RangeExclusive && checkValue2 != null ? " - " + checkValue2.GetInfoText() : string.Empty);
}
