namespace HalvexFramework.AI.Steps;

/// <summary>A step with two outcomes: <see cref="BaseAIStep.next"/> on success, <see cref="nextFail"/> on failure.</summary>
public abstract class BaseAICheckStep : BaseAIStep
{
    public int nextFail = -1;

    public override string GetNextName(int index) => NodeLinks.CheckName(index);

    public override int GetNextCount() => 2;

    public override int GetNext(int index) => NodeLinks.CheckNext(index, next, nextFail);

    public override void SetNext(int index, int next) => NodeLinks.SetCheckNext(index, next, ref this.next, ref nextFail);

    protected int Outlet(bool passed) => passed ? next : nextFail;
}
