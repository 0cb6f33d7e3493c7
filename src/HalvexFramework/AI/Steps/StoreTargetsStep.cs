using HalvexFramework.Battles;

namespace HalvexFramework.AI.Steps;

/// <summary>Changes the targets the user (or its group) keeps under a key by the found targets.</summary>
public class StoreTargetsStep : StoredTargetsStep
{
    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        currentStep = next;
        Store(call).ChangeStoredTargets(targetKey.GetValue(), call.foundTargets, changeType);
        return null;
    }
}
