/*
 * Refreshes a group's grid formation in up to two steps chosen by flags; with both flags off it
 * changes nothing and the details text is empty.
 */
using HalvexFramework.Grid;

namespace HalvexFramework.AI.Steps;

/// <summary>Moves the user's formation positions to the leader and fills them again.</summary>
public class UpdateGridFormationStep : BaseGridFormationAIStep
{
    public bool updatePositions = true;
    public bool fillPositions;

    protected override void Use(GroupGridFormation formation, BattleAICall call)
    {
        if (updatePositions)
        {
            formation.UpdatePositionCoords();
        }
        // Runs after the coordinate update, so with both flags on the fill starts from the new
        // coordinates.
        if (fillPositions)
        {
            formation.FindPositionCombatants();
        }
    }

    public override string GetNodeDetails() => updatePositions && fillPositions ? "Update and fill positions"
        : updatePositions ? "Update positions" : fillPositions ? "Fill positions" : string.Empty;
}
