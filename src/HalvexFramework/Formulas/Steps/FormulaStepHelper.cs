namespace HalvexFramework.Formulas.Steps;

/// <summary>The node editor's step menu of formulas; nothing at run time calls it.</summary>
public static class FormulaStepHelper
{
    public const string StepNamespace = "HalvexFramework.Formulas.Steps";

    /// <summary>Every formula step class of the loaded assemblies that carries a help text, with that text and its menu path.</summary>
    public static Dictionary<Type, NodeInfo> GetSteps() => StepCatalogue.Collect(StepNamespace);
}
