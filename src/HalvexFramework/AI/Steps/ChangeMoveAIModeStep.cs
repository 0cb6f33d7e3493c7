using HalvexFramework.Battles;

namespace HalvexFramework.AI.Steps;

/// <summary>Sets the use mode of the user's move AI, or restores its move AI's own.</summary>
public class ChangeMoveAIModeStep : BaseAIStep
{
    public bool restore;

    public MoveAIUseMode useMode = MoveAIUseMode.Auto;

    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        if (call.user.Object.MoveAI is { } moveAI)
        {
            moveAI.UseMode = restore ? moveAI.Settings.useMode : useMode;
        }
        currentStep = next;
        return null;
    }

    public override string GetNodeDetails() => restore ? "Restore" : useMode.ToString();
}
