/*
 * Checks which step types AIStepHelper lists, with their help texts and menu paths; HelpedAIStep
 * is expected, AttackStep and BaseAIStep are not.
 */
using HalvexFramework.AI.Steps;

namespace HalvexFramework.Tests.AI;

public sealed class AIStepHelperTests
{
    [Fact]
    public void TheListHoldsTheHelpedAIStepsWithTheirTextsAndPaths()
    {
        Dictionary<Type, NodeInfo> steps = AIStepHelper.GetSteps();

        Assert.Equal(["Helped AI", "Decides nothing.", "A test step."], steps[typeof(HelpedAIStep)].help);
        Assert.Equal(["Test/AI"], steps[typeof(HelpedAIStep)].subMenu);
        Assert.DoesNotContain(typeof(AttackStep), steps.Keys);
        Assert.DoesNotContain(typeof(BaseAIStep), steps.Keys);
    }

    [Fact]
    public void AnAssemblyAddsOnlyItsOwnSteps()
    {
        Dictionary<Type, NodeInfo> steps = [];

        AIStepHelper.AddFromAssembly(typeof(AIStepHelperTests).Assembly, steps);
        // AttackStep's assembly adds nothing to the dictionary, so the test assembly's single step
        // remains the only key.
        AIStepHelper.AddFromAssembly(typeof(AttackStep).Assembly, steps);

        Assert.Equal([typeof(HelpedAIStep)], steps.Keys);
    }
}
