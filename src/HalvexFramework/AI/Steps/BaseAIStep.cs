using HalvexFramework.Battles;

namespace HalvexFramework.AI.Steps;

/// <summary>
/// A step of a battle AI graph. The walk runs an enabled step with its own index; the step leaves the index of the
/// step to run next (negative ends the walk) and returns an action, which ends the walk, or none.
/// </summary>
public abstract class BaseAIStep : CoreAIStep
{
    public bool active = true;
    public int next = -1;

    public override bool IsEnabled => active;

    public override string GetNodeName() => string.Empty;

    public override string GetNodeDetails() => string.Empty;

    public override string GetNextName(int index) => "Next";

    public override int GetNextCount() => 1;

    public override int GetNext(int index) => next;

    public override void SetNext(int index, int next) => this.next = next;

    public abstract BaseAction? Execute(ref int currentStep, BattleAICall call);

    /// <summary>What the step's data leaves out that one of its options reads, and how the step goes on without it; none when nothing is missing.</summary>
    protected internal virtual string? DataFault() => null;
}
