namespace HalvexFramework.AI.Steps;

/// <summary>A target check on grid formations; outside a grid battle it fails.</summary>
public abstract class BaseGridFormationAICheckStep : BaseAITargetCheckStep
{
    protected override bool CheckPrecondition(BattleAICall call) => Halvex.Battle.Grid != null;

    public override string GetNodeDetails() => foundType + " found, " + targetType;
}
