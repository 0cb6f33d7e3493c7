using HalvexFramework.Battles;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.AI.Steps;

/// <summary>Changes the targets the user (or its group) keeps under a key by the found targets.</summary>
public class StoreTargetsStep : BaseAIStep
{
    public bool useGroup;
    public ListChangeType changeType = ListChangeType.Set;
    public StringValue targetKey = new();

    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        currentStep = next;
        SelectedTargets store = useGroup ? call.user.Group.SelectedTargets : call.user.SelectedTargets;
        store.ChangeStoredTargets(targetKey.GetValue(), call.foundTargets, changeType);
        return null;
    }

    public override string GetNodeDetails() => (useGroup ? "Group: " : "User: ") + targetKey.GetValue();
}
