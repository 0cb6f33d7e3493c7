using HalvexFramework.Abilities;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// "Casting" when the chosen combatants (all or one) cast an ability of the scope: any, the one ability, its type, or
/// a type whose topmost type is the given one.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class IsCastingAbilityStep : CastingCheckStep
{
    public UseBlockScope checkScope = UseBlockScope.All;
    public int abilityID;
    public int abilityTypeID;

    protected override UseBlockScope Scope => checkScope;

    protected override bool Casts(Combatant combatant) => CastingChecks.CastAbility(combatant) is { } ability
        && CastingChecks.InScope(checkScope, ability.ID, ability.TypeID, abilityID, abilityTypeID, Root(ability.TypeID));

    private int Root(int typeID) => checkScope == UseBlockScope.RootType ? Halvex.AbilityTypes?.Get(typeID)?.RootType ?? -1 : -1;
}
