using HalvexFramework.Attributes;
using HalvexFramework.Battles;

namespace HalvexFramework.AI.Steps;

/// <summary>An AI step a game would add, with its help text and menu path.</summary>
[HalvexEditorHelp("Helped AI", "Decides nothing.", "A test step.")]
[HalvexNodeInfo("Test/AI")]
public class HelpedAIStep : BaseAIStep
{
    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        currentStep = next;
        return null;
    }
}
