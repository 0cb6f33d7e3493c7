namespace HalvexFramework.AI.Steps;

/// <summary>A target check on grid cells: it fails outside a grid battle and for a user standing on no cell.</summary>
public abstract class BaseGridCellAICheckStep : BaseAITargetCheckStep
{
    protected override bool CheckPrecondition(BattleAICall call) => Halvex.Battle.Grid != null && call.user.Grid.Cell != null;

    public override string GetNodeDetails() => foundType + " found, " + targetType;
}
