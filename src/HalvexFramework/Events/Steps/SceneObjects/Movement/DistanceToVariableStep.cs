/*
 * Measures either the distance between two points in the scene or the distance between two battle
 * grid cells, then stores the number through the inherited Store. Execute chooses the way: Point
 * reduces each object list to one position, while GridDistance reduces it to a cell or the
 * combatant on it. The center switches matter only for the first way, the cell combatant and
 * diagonal switches only for the second.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Grid;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Stores the distance between two objects, or two grid cells in a grid battle, in number variables.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class DistanceToVariableStep : NumberToVariableStep
{
    public bool useGridDistance;
    public bool blockDiagonalDistance1;
    public bool ignoreHeightDistance = true;
    public EventObjectSetting usedObject = new();
    public bool useCellCombatant;
    public bool useCenter;
    public EventObjectSetting usedObject2 = new();
    public bool useCellCombatant2;
    public bool useCenter2;

    public override void Execute(BaseEvent baseEvent)
    {
        List<GameObject> first = usedObject.GetObject(baseEvent);
        List<GameObject> second = usedObject2.GetObject(baseEvent);
        float distance = useGridDistance
            ? GridDistance(first, second)
            : VectorHelper.Distance(Point(first, useCenter), Point(second, useCenter2), ignoreHeightDistance);
        // Stored before the step finishes, so that the following steps can read the value.
        Store(baseEvent, distance);
        baseEvent.StepFinished(next);
    }

    /// <summary>
    /// Without center, only the list's first position counts and further objects have no influence.
    /// </summary>
    private static Vector3 Point(List<GameObject> objects, bool center) =>
        center ? TransformHelper.GetCenterPosition(objects) : TransformVectors.First(objects, TransformVectorOrigin.Position);

    // Outside a grid battle, or with a cell or combatant missing, the distance is 0.
    private float GridDistance(List<GameObject> first, List<GameObject> second)
    {
        if (Halvex.Battle.Grid == null
            || BattleGridHelper.GetCell(first) is not { } cell
            || BattleGridHelper.GetCell(second) is not { } cell2)
        {
            return 0;
        }
        Combatant? combatant = useCellCombatant ? cell.Combatant : null;
        Combatant? combatant2 = useCellCombatant2 ? cell2.Combatant : null;
        // A combatant that was asked for must be there; the cell is not used in its place.
        if ((useCellCombatant && combatant == null) || (useCellCombatant2 && combatant2 == null))
        {
            return 0;
        }
        // Measured from a combatant's grid when one was asked for. If only the second side has
        // one, the measurement runs from it to the first cell; with none, the cells' coordinates
        // are compared directly.
        int distance = combatant != null && combatant2 != null ? combatant.Grid.GetLowestDistance(combatant2, blockDiagonalDistance1)
            : combatant != null ? combatant.Grid.GetLowestDistance(cell2, blockDiagonalDistance1)
            : combatant2 != null ? combatant2.Grid.GetLowestDistance(cell, blockDiagonalDistance1)
            : cell.CubeCoord.Distance(cell2.CubeCoord, blockDiagonalDistance1);
        // int.MaxValue is turned into 0 so that the huge number never reaches the variable; a
        // stored 0 can thus also mean that no distance was found.
        return distance == int.MaxValue ? 0 : distance;
    }

    public override string GetNodeDetails() =>
        origin + ": " + floatOperator + " " + usedObject.GetInfoText() + " - " + usedObject2.GetInfoText();
}
