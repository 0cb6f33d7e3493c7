using HalvexFramework.Attributes;

namespace HalvexFramework.Formulas.Steps;

/// <summary>A formula step a game would add, with its help text and menu path.</summary>
[HalvexEditorHelp("Helped", "Adds nothing.", "A test step.")]
[HalvexNodeInfo(["Test", "Numbers"])]
public class HelpedFormulaStep : BaseFormulaStep
{
    public override int Calculate(FormulaCall call) => next;
}
