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
        var keys = new SecurityKeys(TestKeys.Pair(1), TestKeys.Pair(2));
        Halvex.Initialize(new ProjectFolder(SampleFolder(), new SecurityHandler(keys), null).LoadProject());
        List<string> variables = [];

        Halvex.Data!.GetGameVariables(ref variables);

        // "Harbour" is the text a check compares with, not a variable, and stays out.
        Assert.Equal(["defence", "playerLevel", "gold", "questAccepted", "guild"], variables);
        List<string> templates = [];
        Halvex.VariableConditionTemplates!.GetGameVariables(ref templates);
        Assert.Equal(["gold", "questAccepted", "playerLevel", "guild"], templates);
    }

    private static string SampleFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, "sample-project");
            if (Directory.Exists(Path.Combine(candidate, "Data")))
            {
                return candidate;
            }
        }
        throw new DirectoryNotFoundException("sample-project not found above " + AppContext.BaseDirectory);
    }
}
