/*
 * Looks up an ability by its ID and has each user apply it to one shared list of targets. In a
 * battle event the running action is handed along and lends its damage multiplier. The event goes
 * on to the next step even when the ability isn't found.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Each chosen user applies an ability to the chosen targets at once, without an action of its own.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class UseAbilityCalculationStep : BaseEventStep
{
    public AbilitySelection ability = new();
    public AbilityActionType actionType = AbilityActionType.Ability;
    public bool useCosts;
    public bool animate = true;
    public bool doCounters = true;
    public bool setFactor;
    public EventFloat? dmgFactor;
    public EventObjectSetting userObject = new();
    public EventObjectSetting targetObject = new();

    /// <summary>Older data held the ability as plain "abilityID" and "abilityLevel".</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // Must follow base.SetData, so that the old keys win over what it loaded; the old level is
        // read only when the old ID is present.
        if (data.Contains<int>("abilityID"))
        {
            data.Get("abilityID", ref ability.abilityID);
            data.Get("abilityLevel", ref ability.level);
        }
    }

    public override void Execute(BaseEvent baseEvent)
    {
        BaseAction? action = (baseEvent as BattleEvent)?.Action;
        List<Combatant> targets = targetObject.GetCombatant(baseEvent);
        if (Halvex.Abilities?.Get(ability.abilityID) is { } used)
        {
            // Read once before the loop, so all users share one factor; it is 1 when setFactor is
            // off or no value is set.
            float factor = setFactor && dmgFactor != null ? dmgFactor.GetValue(baseEvent) : 1;
            float multiplier = action?.damageMultiplier ?? 1;
            foreach (Combatant user in userObject.GetCombatant(baseEvent))
            {
                // The level is passed counting from zero: a selected level of 1 goes in as 0.
                used.Use(user, targets, animate, action, actionType, doCounters, useCosts, ability.level - 1, factor, multiplier,
                    baseEvent.Variables, baseEvent.SelectedData);
            }
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => ability.GetInfoText();
}
