/*
 * Checks the sample's condition templates by setting global variables and comparing the result
 * with the expected one. Templates are looked up by their place in the name list, so 1 is "Rich"
 * and 2 is "Quest Ready".
 */
using HalvexFramework.Game;

namespace HalvexFramework.Tests.Game;

// The sample project's condition templates, checked against the global variables.
public sealed class SampleConditionTests : HeadlessFixture
{
    public SampleConditionTests()
        : base(startEngine: false)
    {
        Halvex.Initialize(SampleProject.Load());
    }

    /// <summary>
    /// Level 7 passes, while level 12 needs the guild "Harbour" in exactly that case. Gold of 100
    /// fails because it must be above 100, and without the accepted quest nothing else helps.
    /// </summary>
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
}
