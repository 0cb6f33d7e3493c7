/*
 * Returns a death action for the user and sets the step index to -1, so the walk has nowhere to go
 * on to.
 */
using HalvexFramework.Battles;

namespace HalvexFramework.AI.Steps;

/// <summary>The user dies; ends the walk.</summary>
public class DeathStep : BaseAIStep
{
    public bool endPhase;
    public bool blockBattleCamera;

    /// <summary>
    /// Offers no outlets, in keeping with Execute, which never follows next.
    /// </summary>
    public override int GetNextCount() => 0;

    public override int GetNext(int index) => -1;

    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        currentStep = -1;
        return AIActionFrame.Flag(BaseAction.CreateDeath(call.user, false), endPhase, blockBattleCamera);
    }

    public override string GetNodeDetails() => "Ends the AI" + (endPhase ? ", Ends Phase" : string.Empty);
}
