/*
 * Supplies the base search with one number per combatant, read from the status value at statusID,
 * while the two overrides pass on the settings for highest or lowest and for all matches.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.AI.Steps;

/// <summary>Takes the searched combatant with the lowest (or highest) value of a status value, of those the user knows.</summary>
public class GetStatusValueStep : BaseAIValueSearchStep
{
    [Attributes.HalvexEditorInfo(HalvexDataType.StatusValue)]
    public int statusID;
    public bool getHighest;
    public bool allMatching;

    protected override bool Highest => getHighest;

    protected override bool AllMatching => allMatching;

    protected override bool TryRead(BattleAICall call, Combatant combatant, out float value)
    {
        value = 0;
        // Unknown values and a missing status value both give false, so the 0 set above is not a
        // reading to compare.
        if (!AIKnowledge.KnowsStatusValues(call.user, combatant, forceKnowledge) || combatant.Status[statusID] is not { } status)
        {
            return false;
        }
        value = status.GetValue();
        return true;
    }

    public override string GetNodeDetails() => base.GetNodeDetails() + (getHighest ? ", Highest " : ", Lowest ")
        + (Halvex.StatusValues?.GetName(statusID) ?? string.Empty) + (allMatching ? " (all)" : string.Empty);
}
