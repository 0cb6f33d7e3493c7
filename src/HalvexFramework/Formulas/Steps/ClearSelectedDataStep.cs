/*
 * Edits the selected data carried by the call and leaves the running result untouched.
 */
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas.Steps;

/// <summary>Removes one entry, or every entry, of the call's selected data.</summary>
public class ClearSelectedDataStep : BaseFormulaStep
{
    public bool all;

    public StringValue selectedKey = new();

    public override int Calculate(FormulaCall call)
    {
        // With the switch on, the key is not evaluated at all; otherwise only the entry under that
        // key is targeted.
        if (all)
        {
            call.SelectedData.Clear();
        }
        else
        {
            call.SelectedData.Change(selectedKey.GetValue(), null, ListChangeType.Clear);
        }
        return next;
    }

    public override string GetNodeDetails() => all ? "All" : selectedKey.GetInfoText();
}
