namespace HalvexFramework.Formulas.Steps;

/// <summary>A note in the step graph; does nothing.</summary>
public class CommentStep : BaseFormulaStep
{
    public string comment = string.Empty;

    public override int Calculate(FormulaCall call) => next;

    public override string GetNodeDetails() => comment;
}
