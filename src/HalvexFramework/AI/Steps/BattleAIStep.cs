using HalvexFramework.Battles;

namespace HalvexFramework.AI.Steps;

/// <summary>Walks another battle AI graph with the same decision; its action, or the walk goes on at <see cref="BaseAIStep.next"/>.</summary>
public class BattleAIStep : BaseAIStep
{
    [Attributes.HalvexEditorInfo(HalvexDataType.BattleAI)]
    public int id;

    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        currentStep = next;
        return Halvex.BattleAIs is { } graphs && id >= 0 && id < graphs.Count ? graphs.Get(id)?.GetAction(call) : null;
    }
}
