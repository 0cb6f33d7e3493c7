/*
 * Returns a none action for the user with the phase and camera flags set on it. The step has no
 * outlets, and Execute sets the current step to -1, so no other step follows it.
 */
using HalvexFramework.Battles;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.AI.Steps;

/// <summary>Does nothing for the turn; ends the walk.</summary>
public class NoneStep : BaseAIStep
{
    public bool endPhase;
    public bool blockBattleCamera;
    public bool isSilent;

    public override int GetNextCount() => 0;

    public override int GetNext(int index) => -1;

    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        currentStep = -1;
        return AIActionFrame.Flag(NoneShortcut.CreateAction(call.user, isSilent), endPhase, blockBattleCamera);
    }

    public override string GetNodeDetails() => "Ends the AI" + (isSilent ? " (silent)" : string.Empty) + (endPhase ? ", Ends Phase" : string.Empty);
}
