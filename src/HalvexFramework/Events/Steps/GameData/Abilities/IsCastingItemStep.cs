using HalvexFramework.Abilities;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// "Casting" when the chosen combatants (all or one) cast an item of the scope: any, the one item, its type, or
/// a type whose topmost type is the given one.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class IsCastingItemStep : CastingCheckStep
{
    public UseBlockScope checkScope = UseBlockScope.All;
    public int itemID;
    public int itemTypeID;

    protected override UseBlockScope Scope => checkScope;

    protected override bool Casts(Combatant combatant) => CastingChecks.CastItem(combatant) is { } item
        && CastingChecks.InScope(checkScope, item.ID, item.TypeID, itemID, itemTypeID, Root(item.TypeID));

    private int Root(int typeID) => checkScope == UseBlockScope.RootType ? Halvex.ItemTypes?.Get(typeID)?.RootType ?? -1 : -1;
}
