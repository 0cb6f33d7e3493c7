using HalvexFramework.AI;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Empties the first slot of the kind that holds the content in each chosen combatant; later slots holding it stay.</summary>
public abstract class UnequipAIContentStep<TKind> : BaseCombatantLoopStep
    where TKind : IAIContentKind
{
    public bool collect;

    protected abstract int ContentID { get; }

    protected override void Change(Combatant combatant, BaseEvent baseEvent) => TKind.Unequip(combatant.AI, ContentID, collect);

    public override string GetNodeDetails() => Chosen.GetInfoText() + ": " + TKind.Name(ContentID);
}
