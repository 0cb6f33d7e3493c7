using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.InventorySystem;

/// <summary>An item's battle action that only holds the one target it is given.</summary>
internal sealed class RecordedItemAction(Combatant user) : TargetRangeAction(user)
{
    public override bool InRange(Combatant? combatant) => true;
}
