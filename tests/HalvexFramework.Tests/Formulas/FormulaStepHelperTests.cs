using HalvexFramework.Formulas.Steps;

namespace HalvexFramework.Tests.Formulas;

public sealed class FormulaStepHelperTests
{
    [Fact]
    public void TheMenuListsTheHelpedStepsOfEveryAssemblyWithTheirTextsAndPaths()
    {
        Dictionary<Type, NodeInfo> steps = FormulaStepHelper.GetSteps();

        Assert.Equal(["Helped", "Adds nothing.", "A test step."], steps[typeof(HelpedFormulaStep)].help);
        Assert.Equal(["Test", "Numbers"], steps[typeof(HelpedFormulaStep)].subMenu);
        // Without a menu path the step stands at the menu's top.
        Assert.Equal(["Unplaced", "Adds nothing either.", ""], steps[typeof(UnplacedFormulaStep)].help);
        Assert.Equal([""], steps[typeof(UnplacedFormulaStep)].subMenu);
        // Steps without a help text are not offered, nor the bases or anything outside the steps' namespace.
        Assert.DoesNotContain(typeof(AbsoluteValueStep), steps.Keys);
        Assert.DoesNotContain(typeof(BaseFormulaStep), steps.Keys);
        Assert.All(steps.Keys, type => Assert.Equal(FormulaStepHelper.StepNamespace, type.Namespace));
    }

    [Fact]
    public void EachCallGivesANewList()
    {
        Dictionary<Type, NodeInfo> first = FormulaStepHelper.GetSteps();
        first.Clear();

        Assert.Contains(typeof(HelpedFormulaStep), FormulaStepHelper.GetSteps().Keys);
    }
}
