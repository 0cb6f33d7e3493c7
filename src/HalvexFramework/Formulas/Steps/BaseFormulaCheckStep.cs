namespace HalvexFramework.Formulas.Steps;

/// <summary>A step that tests something: <see cref="BaseFormulaStep.next"/> when it holds, <see cref="nextFail"/> when not.</summary>
public abstract class BaseFormulaCheckStep : BaseFormulaStep
{
    public int nextFail = -1;

    public override string GetNextName(int index) => NodeLinks.CheckName(index);

    public override int GetNextCount() => 2;

    public override int GetNext(int index) => NodeLinks.CheckNext(index, next, nextFail);

    public override void SetNext(int index, int next) => NodeLinks.SetCheckNext(index, next, ref this.next, ref nextFail);

    protected int Outlet(bool passed) => passed ? next : nextFail;
}
