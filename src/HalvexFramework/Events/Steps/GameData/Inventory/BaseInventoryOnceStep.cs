using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Events.Steps;

/// <summary>A step that changes each chosen combatant's inventory once per run, so members sharing one change it once.</summary>
public abstract class BaseInventoryOnceStep : BaseCombatantLoopStep
{
    private readonly List<Inventory> handled = [];

    protected abstract void Change(Inventory inventory, BaseEvent baseEvent);

    protected override void Change(Combatant combatant, BaseEvent baseEvent)
    {
        if (ResolvedGains.FirstTime(handled, combatant.Inventory))
        {
            Change(combatant.Inventory, baseEvent);
        }
    }

    protected override void Finished(BaseEvent baseEvent) => handled.Clear();
}
