using HalvexFramework.Battles;

namespace HalvexFramework.AI.Steps;

/// <summary>Changes the user's move AI, or restores the one it was created with.</summary>
public class ChangeMoveAIStep : BaseAIStep
{
    public bool restore;

    /// <summary>Index in the moveAIs list.</summary>
    public int moveID;

    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        if (call.user.Object.MoveAI is { } moveAI)
        {
            moveAI.ChangeMoveAI(restore ? moveAI.OriginalMoveID : moveID);
        }
        currentStep = next;
        return null;
    }

    public override string GetNodeDetails() => restore ? "Restore" : Halvex.MoveAIs?.GetName(moveID) ?? string.Empty;
}
