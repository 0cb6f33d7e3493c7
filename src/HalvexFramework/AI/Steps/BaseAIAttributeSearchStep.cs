using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework.AI.Steps;

/// <summary>Takes the searched combatant with the lowest (or highest) value of an attribute's sub-attribute, of those the user knows.</summary>
public abstract class BaseAIAttributeSearchStep : BaseAIValueSearchStep
{
    public int attributeID;
    public int subID;
    public bool getHighest;
    public bool allMatching;

    protected override bool Highest => getHighest;

    protected override bool AllMatching => allMatching;

    /// <summary>Attack attributes, else defence attributes.</summary>
    protected abstract bool Attack { get; }

    protected override bool TryRead(BattleAICall call, Combatant combatant, out float value)
    {
        value = 0;
        AttributeValues? attribute = Attack ? combatant.Status.GetAttackAttribute(attributeID) : combatant.Status.GetDefenceAttribute(attributeID);
        if (attribute == null || !AIKnowledge.KnowsAttribute(call.user, combatant, forceKnowledge, Attack, attributeID, subID))
        {
            return false;
        }
        value = attribute.GetValue(subID);
        return true;
    }

    public override string GetNodeDetails() => base.GetNodeDetails() + (getHighest ? ", Highest" : ", Lowest") + (allMatching ? " (all)" : string.Empty);
}
