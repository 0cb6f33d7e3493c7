using HalvexFramework.Game;

namespace HalvexFramework.Tests.Game;

// The sample project's condition templates, checked against the global variables.
public sealed class SampleConditionTests : HeadlessFixture
{
    public SampleConditionTests()
        : base(startEngine: false)
    {
        var keys = new SecurityKeys(TestKeys.Pair(1), TestKeys.Pair(2));
        Halvex.Initialize(new ProjectFolder(SampleFolder(), new SecurityHandler(keys), null).LoadProject());
    }

    [Theory]
    [InlineData(150f, true, 7f, "", true)]
    [InlineData(150f, true, 12f, "Harbour", true)]
    [InlineData(150f, true, 12f, "harbour", false)]
    [InlineData(100f, true, 7f, "", false)]
    [InlineData(150f, false, 7f, "", false)]
    public void QuestReadyNeedsTheRichTemplateTheQuestAndALevelOrGuild(float gold, bool accepted, float level, string guild, bool expected)
    {
        VariableHandler variables = Halvex.Game.Variables;
        variables.Set("gold", gold);
        variables.Set("questAccepted", accepted);
        variables.Set("playerLevel", level);
        variables.Set("guild", guild);
        VariableConditionTemplatesSettings templates = Halvex.VariableConditionTemplates!;

        Assert.Equal(["None", "Rich", "Quest Ready"], templates.GetNames(false));
        Assert.Equal(expected, templates.Get(2)!.Check(variables));
        Assert.Equal(gold > 100, new CheckGameVariable { conditionType = GameVariableCheckType.Template, templateID = 1 }.Check(variables));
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
