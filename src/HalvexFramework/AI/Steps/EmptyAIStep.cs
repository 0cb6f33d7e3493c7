using HalvexFramework.Battles;

namespace HalvexFramework.AI.Steps;

/// <summary>Stands for a step whose class the data names wrongly: it ends the walk without an action.</summary>
public sealed class EmptyAIStep : BaseAIStep
{
    public override int GetNextCount() => 0;

    public override int GetNext(int index) => -1;

    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        currentStep = -1;
        return null;
    }
}
