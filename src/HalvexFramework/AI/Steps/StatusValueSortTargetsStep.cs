using HalvexFramework.Battles;
using HalvexFramework.Status;
using HalvexFramework.Utilities;

namespace HalvexFramework.AI.Steps;

/// <summary>Sorts the found targets by one number of a status value, ascending (descending with inverse).</summary>
public class StatusValueSortTargetsStep : BaseAIStep
{
    [Attributes.HalvexEditorInfo(HalvexDataType.StatusValue)]
    public int statusID;
    public StatusValueGetValue usedValue = StatusValueGetValue.CurrentValue;
    public bool inverseOrder;

    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        currentStep = next;
        if (call.foundTargets.Count > 1)
        {
            call.foundTargets.Sort(new StatusValueSorter(statusID, usedValue, inverseOrder));
        }
        return null;
    }

    public override string GetNodeDetails() => (Halvex.StatusValues?.GetName(statusID) ?? string.Empty) + (inverseOrder ? ", Inverse" : string.Empty);
}
