using HalvexFramework.Battles;

namespace HalvexFramework.AI.Steps;

/// <summary>Swaps a non-battle member of the user's group in for the user; ends the walk, without an action when there is none.</summary>
public class ChangeMemberStep : BaseAIStep
{
    public int memberIndex;
    public bool endPhase;
    public bool blockBattleCamera;

    public override int GetNextCount() => 0;

    public override int GetNext(int index) => -1;

    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        currentStep = -1;
        return call.user.Group.NonBattleMemberAt(memberIndex) is { } member
            ? AIActionFrame.Flag(BaseAction.CreateChangeMember(call.user, member), endPhase, blockBattleCamera)
            : null;
    }

    public override string GetNodeDetails() => "Member " + memberIndex.ToString(System.Globalization.CultureInfo.InvariantCulture) + ", Ends the AI";
}
