using Engine.Objects;
using HalvexFramework.Battles;

namespace HalvexFramework.AI.Steps;

/// <summary>Sorts the found targets by distance to the user, in grid cells or world units; those without a place go last.</summary>
public class DistanceSortTargetsStep : BaseAIStep
{
    public bool ignoreHeightDistance;
    public bool ignComRad;
    public bool useGridDistance;
    public bool blockDiagonalDistance1;
    public bool ignoreSizeCells;
    public bool inverseOrder;

    private AIGridMode.SorterCache sorter;

    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        currentStep = next;
        if (!EngineObject.IsMissing(call.user.GameObject) && call.foundTargets.Count > 1)
        {
            AIGridMode.SortByDistance(call.foundTargets, call.user, ref sorter, useGridDistance, blockDiagonalDistance1, ignoreSizeCells, ignoreHeightDistance, ignComRad,
                inverseOrder);
        }
        return null;
    }

    public override string GetNodeDetails() => inverseOrder ? "Inverse" : string.Empty;
}
