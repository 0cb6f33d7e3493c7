using HalvexFramework.Combatants;

namespace HalvexFramework.AI.Steps;

/// <summary>Takes the searched combatant with the lowest (or highest) value of an attack attribute's sub-attribute.</summary>
public class GetAttackAttributeStep : BaseAIValueSearchStep
{
    public int attributeID;
    public int subID;
    public bool getHighest;
    public bool allMatching;

    protected override bool Highest => getHighest;

    protected override bool AllMatching => allMatching;

    protected override bool TryRead(BattleAICall call, Combatant combatant, out float value)
    {
        value = 0;
        if (!AIKnowledge.KnowsAttribute(call.user, combatant, forceKnowledge, true, attributeID, subID)
            || combatant.Status.GetAttackAttribute(attributeID) is not { } attribute)
        {
            return false;
        }
        value = attribute.GetValue(subID);
        return true;
    }

    public override string GetNodeDetails() => base.GetNodeDetails() + (getHighest ? ", Highest" : ", Lowest") + (allMatching ? " (all)" : string.Empty);
}
