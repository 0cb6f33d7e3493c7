/*
 * Turns plain scene objects into combatants, each alone in a group of the given faction, and then
 * goes on to the next step.
 */
using Engine.Objects;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Makes each chosen object that carries no combatant into a new combatant, in a new group of its own.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class AddCombatantStep : BaseEventStep
{
    public EventObjectSetting usedObject = new();
    public BattleSystemType battleType = BattleSystemType.TurnBased;
    public int factionID;
    public CombatantInit combatantSetting = new();

    public override void Execute(BaseEvent baseEvent)
    {
        foreach (GameObject? found in usedObject.GetObject(baseEvent))
        {
            // Skipping objects that already have the component keeps their present combatant and
            // group from being replaced.
            if (EngineObject.IsMissing(found) || found.GetComponent<CombatantComponent>() != null)
            {
                continue;
            }
            var group = new Group(factionID);
            // Create may return null; the object then stays as it was and the new group gets no
            // battle type.
            if (combatantSetting.Create(group) is { } combatant)
            {
                combatant.GameObject = found;
                group.BattleType = battleType;
            }
        }
        baseEvent.StepFinished(next);
    }

    public override string GetNodeDetails() => usedObject.GetInfoText() + ": " + combatantSetting.GetInfoText();
}
