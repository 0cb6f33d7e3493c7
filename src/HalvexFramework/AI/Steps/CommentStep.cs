using HalvexFramework.Battles;

namespace HalvexFramework.AI.Steps;

/// <summary>A note for the graph's author; it only goes on.</summary>
public class CommentStep : BaseAIStep
{
    public string comment = string.Empty;

    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        currentStep = next;
        return null;
    }

    public override string GetNodeDetails() => comment;
}
