/*
 * Changes the selected data that the decision's steps share, then goes on to the next step without
 * an action.
 */
using HalvexFramework.Battles;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.AI.Steps;

/// <summary>Removes one entry, or every entry, of the decision's selected data.</summary>
public class ClearSelectedDataStep : BaseAIStep
{
    public bool all;
    public StringValue selectedKey = new();

    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        // With all set the key is never read; otherwise only the entry under that key is cleared,
        // hence the null value.
        if (all)
        {
            call.SelectedData.Clear();
        }
        else
        {
            call.SelectedData.Change(selectedKey.GetValue(), null, ListChangeType.Clear);
        }
        currentStep = next;
        return null;
    }

    public override string GetNodeDetails() => all ? "All" : selectedKey.GetInfoText();
}
