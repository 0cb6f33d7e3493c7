using HalvexFramework.Game;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Texts;

public sealed class ReplaceSpecialsTests : HeadlessFixture
{
    public ReplaceSpecialsTests()
        : base(startEngine: false)
    {
        StartFramework();
        Halvex.Game.GameTime = 3725.5f;
        Halvex.Statistic!.logBattles = true;
        Halvex.Statistic.BattleStarted();
    }

    [Fact]
    public void PlainTextComesBackAsTheSameString()
    {
        string text = "Nothing to replace, 100%.";

        Assert.Same(text, TextHelper.ReplaceSpecials(text));
        Assert.Same(text, TextHelper.ReplaceSpecials(text, null));
        string copy = text;
        TextHelper.ReplaceSpecials(ref copy);
        Assert.Same(text, copy);
    }

    [Theory]
    [InlineData("At #time.", "At 1:02:05.")]
    [InlineData("#varstringname# won #*battles.total of 10 #percent", "Aria won 1 of 10 %")]
    [InlineData("#varstringlate#", "#time and 1 %")]
    [InlineData("#varstringname", "#varstringname")]
    public void TimeVariablesStatisticsAndPercentGoInThatOrder(string text, string expected)
    {
        var variables = new VariableHandler(false);
        variables.Set("name", "Aria");
        // Inserted values are read by the later steps, never by the earlier ones.
        variables.Set("late", "#time and #*battles.total #percent");

        Assert.Equal(expected, TextHelper.ReplaceSpecials(text, variables));
        TextHelper.ReplaceSpecials(ref text, variables);
        Assert.Equal(expected, text);
    }

    [Fact]
    public void WithoutAHandlerTheGameVariablesAreRead()
    {
        Halvex.Game.Variables.Set("name", "Bren");

        Assert.Equal("Bren 1:02:05", TextHelper.ReplaceSpecials("#varstringname# #time"));
        Assert.Equal("False", TextHelper.ReplaceSpecials("#varboolname#", null));
    }
}
