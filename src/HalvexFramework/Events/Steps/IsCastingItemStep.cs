using HalvexFramework.Abilities;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// "Casting" when the chosen combatants (all or one) cast an item of the scope: any, the one item, its type, or
/// a type whose topmost type is the given one.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class IsCastingItemStep : BaseEventCheckStep
{
    public UseBlockScope checkScope = UseBlockScope.All;
    public int itemID;
    public int itemTypeID;
    public Needed needed = Needed.All;
    public EventObjectSetting onObject = new();

    private readonly List<Combatant> found = [];

    public override void Execute(BaseEvent baseEvent)
    {
        onObject.GetCombatant(baseEvent, found);
        bool holds = NeededRule.Holds(found, needed, this, static (step, combatant) => step.Casts(combatant));
        found.Clear();
        baseEvent.StepFinished(Outlet(holds));
    }

    private bool Casts(Combatant combatant) => CastingChecks.CastItem(combatant) is { } item
        && CastingChecks.InScope(checkScope, item.ID, item.TypeID, itemID, itemTypeID, Root(item.TypeID));

    private int Root(int typeID) => checkScope == UseBlockScope.RootType ? Halvex.ItemTypes?.Get(typeID)?.RootType ?? -1 : -1;

    public override string GetNextName(int index) => CastingChecks.ExitName(index);

    public override string GetNodeDetails() => onObject.GetInfoText() + ": " + checkScope;
}
