using HalvexFramework.Battles;

namespace HalvexFramework.AI.Steps;

/// <summary>
/// A step that proposes a targeted action: the action may end the phase, keep the battle camera still, and be aimed
/// at the found targets only, or not at all without targets.
/// </summary>
public abstract class BaseAIActionStep : BaseAIStep
{
    public bool endPhase;
    public bool blockBattleCamera;
    public bool forceFoundTargets;
    public bool needTargets;

    /// <summary>The action aimed and flagged by the step's switches; none when it finds no targets it needs.</summary>
    protected BaseAction? Finish(BaseAction? action, BattleAICall call) =>
        AIActionFrame.Finish(action, call, forceFoundTargets, needTargets, endPhase, blockBattleCamera);

    /// <summary>What the node shows after its own details when the action ends the phase.</summary>
    protected string EndsPhaseText => endPhase ? ", Ends Phase" : string.Empty;
}
