using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>The chosen combatants, or their groups, learn the ability of the battle event's ability action; "Learned" when any gained it.</summary>
[HalvexEventStep(typeof(BattleEvent))]
public class LearnActionAbilityStep : BaseEventCheckStep
{
    /// <summary>Learn a copy of the action's shortcut, with its own state, instead of the ability by ID and level.</summary>
    public bool useCopy;
    public bool isGroupAbility;
    public bool showNotification = true;
    public bool showConsole = true;
    public EventObjectSetting usedObject = new();

    public override void Execute(BaseEvent baseEvent)
    {
        bool learned = false;
        if ((baseEvent as BattleEvent)?.Action is { } action && action.IsType(ActionType.Ability) && action.Shortcut is AbilityShortcut ability)
        {
            foreach (Combatant combatant in usedObject.GetCombatant(baseEvent))
            {
                learned |= Learn(combatant, ability);
            }
        }
        baseEvent.StepFinished(Outlet(learned));
    }

    private bool Learn(Combatant combatant, AbilityShortcut ability)
    {
        if (isGroupAbility)
        {
            GroupAbilities group = combatant.Group.Abilities;
            return useCopy
                ? group.Learn(ability.GetCopy(), showNotification, showConsole)
                : group.Learn(ability.ID, ability.Level, showNotification, showConsole);
        }
        CombatantAbilities own = combatant.Abilities;
        return useCopy
            ? own.Learn(ability.GetCopy(), showNotification, showConsole)
            : own.Learn(ability.ID, ability.Level, showNotification, showConsole);
    }

    public override string GetNextName(int index) => index == 0 ? "Learned" : "Not Learned";

    public override string GetNodeDetails() => usedObject.GetInfoText();
}
