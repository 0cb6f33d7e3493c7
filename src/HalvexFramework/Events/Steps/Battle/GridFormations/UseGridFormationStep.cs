/*
 * Starts the formation with formationID in one of two ways: a list of combatants goes to a static
 * call that covers their groups, a single combatant goes straight to its own group's formation.
 */
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;

namespace HalvexFramework.Events.Steps;

/// <summary>Starts a grid formation for the groups of the chosen combatants, once per group.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class UseGridFormationStep : BaseGridFormationStep
{
    [HalvexEditorInfo(HalvexDataType.BattleGridFormation)]
    public int formationID;

    /// <summary>
    /// Lives on the step and is handed to each InitFormations call, so a run needs no new list.
    /// </summary>
    private readonly List<Combatant> leaders = [];

    /// <summary>
    /// Must take the whole list at once, as once per group cannot be judged from one combatant.
    /// </summary>
    protected override void Use(List<Combatant> combatants) => GroupGridFormation.InitFormations(formationID, combatants, leaders);

    protected override void Use(Combatant combatant) => combatant.Group.GridFormation.InitFormation(formationID, combatant);

    public override string GetNodeDetails() => FormationNameOf(formationID) + ": " + usedObject.GetInfoText();
}
