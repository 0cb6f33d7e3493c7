/*
 * Calls ForgetTree with the tree and the console flag for each combatant the base loop hands over.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>The chosen combatants forget the ability tree; the abilities learned through it stay.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ForgetAbilityTreeStep : BaseCombatantLoopStep
{
    public EventObjectSetting usedObject = new();
    public int abilityTreeID;
    public bool showConsole = true;

    protected override EventObjectSetting Chosen => usedObject;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // Older data names the actor under "id" and the tree under "id2"; reading them after the
        // base load lets them replace the loaded values.
        AbilityStepData.Older(data, ref usedObject, ref abilityTreeID);
    }

    protected override void Change(Combatant combatant, BaseEvent baseEvent) => combatant.Abilities.ForgetTree(abilityTreeID, showConsole);

    public override string GetNodeDetails() => AbilityStepData.TreeName(abilityTreeID);
}
