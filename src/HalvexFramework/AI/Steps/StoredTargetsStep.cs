using HalvexFramework.Battles;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.AI.Steps;

/// <summary>A step between the found targets and the targets the user (or its group) keeps under a key.</summary>
public abstract class StoredTargetsStep : BaseAIStep
{
    public bool useGroup;
    public ListChangeType changeType = ListChangeType.Set;
    public StringValue targetKey = new();

    /// <summary>The kept targets of the user, or of its group.</summary>
    protected SelectedTargets Store(BattleAICall call) => useGroup ? call.user.Group.SelectedTargets : call.user.SelectedTargets;

    public override string GetNodeDetails() => (useGroup ? "Group: " : "User: ") + targetKey.GetValue();
}
