namespace HalvexFramework.Tests.Game;

// The game-variable names that the sample project's data names, gathered over all its settings.
public sealed class SampleVariableNamesTests : HeadlessFixture
{
    public SampleVariableNamesTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void TheSampleProjectNamesItsVariablesOnceEachFormulasBeforeTemplates()
    {
        Halvex.Initialize(SampleProject.Load());
        List<string> variables = [];

        Halvex.Data!.GetGameVariables(ref variables);

        // "Harbour" is the text a check compares with, not a variable, and stays out.
        Assert.Equal(["defence", "playerLevel", "gold", "questAccepted", "guild"], variables);
        List<string> templates = [];
        Halvex.VariableConditionTemplates!.GetGameVariables(ref templates);
        Assert.Equal(["gold", "questAccepted", "playerLevel", "guild"], templates);
    }
}
