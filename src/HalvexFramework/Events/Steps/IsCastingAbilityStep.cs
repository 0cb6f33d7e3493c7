using HalvexFramework.Abilities;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// "Casting" when the chosen combatants (all or one) cast an ability of the scope: any, the one ability, its type, or
/// a type whose topmost type is the given one.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class IsCastingAbilityStep : BaseEventCheckStep
{
    public UseBlockScope checkScope = UseBlockScope.All;
    public int abilityID;
    public int abilityTypeID;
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

    private bool Casts(Combatant combatant) => CastingChecks.CastAbility(combatant) is { } ability
        && CastingChecks.InScope(checkScope, ability.ID, ability.TypeID, abilityID, abilityTypeID, Root(ability.TypeID));

    private int Root(int typeID) => checkScope == UseBlockScope.RootType ? Halvex.AbilityTypes?.Get(typeID)?.RootType ?? -1 : -1;

    public override string GetNextName(int index) => CastingChecks.ExitName(index);

    public override string GetNodeDetails() => onObject.GetInfoText() + ": " + checkScope;
}
