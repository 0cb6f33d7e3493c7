/*
 * Refreshes the group formation of each combatant the base step hands over, which it does only
 * with a battle grid and for groups in formation. Two chosen members of one group make it run
 * twice on the same formation.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Grid;

namespace HalvexFramework.Events.Steps;

/// <summary>Moves the positions of the chosen combatants' formations to their leaders and fills them again.</summary>
[HalvexEventStep(typeof(GameEvent), typeof(BattleEvent), typeof(BattleStartEvent), typeof(BattleEndEvent), typeof(PhaseChangeEvent))]
public class UpdateGridFormationStep : BaseGridFormationStep
{
    public bool updatePositions = true;
    public bool fillPositions;

    protected override void Use(Combatant combatant)
    {
        GroupGridFormation formation = combatant.Group.GridFormation;
        // Coordinates come before filling, so that with both flags set members are sought for the
        // updated positions.
        if (updatePositions)
        {
            formation.UpdatePositionCoords();
        }
        if (fillPositions)
        {
            formation.FindPositionCombatants();
        }
    }

    public override string GetNodeDetails() => usedObject.GetInfoText() + (updatePositions && fillPositions ? ": Update and fill positions"
        : (updatePositions ? ": Update positions" : string.Empty) + (fillPositions ? ": Fill positions" : string.Empty));
}
