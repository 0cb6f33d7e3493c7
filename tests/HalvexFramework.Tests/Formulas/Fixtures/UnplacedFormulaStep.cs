using HalvexFramework.Attributes;

namespace HalvexFramework.Formulas.Steps;

/// <summary>A formula step with a help text and no menu path.</summary>
[HalvexEditorHelp("Unplaced", "Adds nothing either.", "")]
public class UnplacedFormulaStep : BaseFormulaStep
{
    public override int Calculate(FormulaCall call) => next;
}
