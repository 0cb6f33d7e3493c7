/*
 * Passes each combatant that the inherited loop hands to Change on to the configured class change;
 * Chosen tells the loop whom to visit.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Gives the chosen combatants a new class, with the change's options.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ChangeClassStep : BaseCombatantLoopStep
{
    public EventObjectSetting usedObject = new();
    public ClassChange change = new();

    protected override EventObjectSetting Chosen => usedObject;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // Passed by ref, so the call can replace the setting object itself once the base load has
        // run.
        BattleParticipants.OldActor(data, ref usedObject);
    }

    protected override void Change(Combatant combatant, BaseEvent baseEvent) => change.Change(combatant);

    public override string GetNodeDetails() => usedObject.GetInfoText() + ": " + change.GetInfoText();
}
