using HalvexFramework.Battles;
using HalvexFramework.Status;

namespace HalvexFramework.AI.Steps;

/// <summary>Sorts the found targets by one number of a status value, ascending (descending with inverse).</summary>
public class StatusValueSortTargetsStep : BaseAIStep
{
    [Attributes.HalvexEditorInfo(HalvexDataType.StatusValue)]
    public int statusID;
    public StatusValueGetValue usedValue = StatusValueGetValue.CurrentValue;
    public bool inverseOrder;

    private StatusValueSorter? sorter;

    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        currentStep = next;
        if (call.foundTargets.Count > 1)
        {
            // The fields are settings, read once: the sorter is made on first use and kept.
            sorter ??= new StatusValueSorter(statusID, usedValue, inverseOrder);
            TurnSorter.Sort(call.foundTargets, sorter);
        }
        return null;
    }

    public override string GetNodeDetails() => (Halvex.StatusValues?.GetName(statusID) ?? string.Empty) + (inverseOrder ? ", Inverse" : string.Empty);
}
