using HalvexFramework.Battles;
using HalvexFramework.Status;
using HalvexFramework.Utilities;

namespace HalvexFramework.AI.Steps;

/// <summary>Whether the user (or its group) keeps targets under a key that meet the requirements; failing ones may be dropped.</summary>
public class HasStoredTargetsStep : BaseAICheckStep
{
    public bool useGroup;
    public StringValue targetKey = new();
    public Needed needed = Needed.All;
    public bool removeNotMatching;
    public StatusRequirement?[] req = [];

    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        SelectedTargets store = useGroup ? call.user.Group.SelectedTargets : call.user.SelectedTargets;
        currentStep = Outlet(store.HasStoredTargets(targetKey.GetValue(), needed, req, removeNotMatching));
        return null;
    }

    public override string GetNodeDetails() => (useGroup ? "Group: " : "User: ") + targetKey.GetValue() + (removeNotMatching ? ", remove not matching" : string.Empty);
}
