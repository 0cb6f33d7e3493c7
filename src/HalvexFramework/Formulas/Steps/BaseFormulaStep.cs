namespace HalvexFramework.Formulas.Steps;

/// <summary>A formula step: works on the call and names the step to run next. Keeps no run state.</summary>
public abstract class BaseFormulaStep : CoreFormulaStep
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

    /// <summary>Does the step's work on the call; returns the index of the next step, -1 to end.</summary>
    public abstract int Calculate(FormulaCall call);

    public virtual int CalculatePreview(FormulaCall call) => Calculate(call);
}
