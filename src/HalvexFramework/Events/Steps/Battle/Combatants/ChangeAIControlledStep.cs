/*
 * Writes the same aiControlled flag to the AI of each combatant the base loop step hands to
 * Change; Chosen tells that base which setting to take them from.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Hands the chosen combatants to their AI, or takes it back.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class ChangeAIControlledStep : BaseCombatantLoopStep
{
    public bool aiControlled;
    public EventObjectSetting usedObject = new();

    protected override EventObjectSetting Chosen => usedObject;

    protected override void Change(Combatant combatant, BaseEvent baseEvent) => combatant.AI.AIControlled = aiControlled;
}
