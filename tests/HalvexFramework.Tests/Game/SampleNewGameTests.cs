namespace HalvexFramework.Tests.Game;

// The sample's main menu: a new game starts with the three heroes, Aria leading.
public sealed class SampleNewGameTests : HeadlessFixture
{
    public SampleNewGameTests()
    {
        Halvex.Initialize(SampleProject.Load());
    }

    [Fact]
    public void ANewGameInTheSceneJoinsTheHeroesAndRuns()
    {
        Assert.True(Halvex.MainMenu!.setStartGroup);

        Halvex.Game.NewGame(false);

        Assert.True(Halvex.Game.Running);
        Assert.Equal(["Aria", "Bren", "Cato"], Halvex.Game.ActiveGroup.GetGroup().Select(member => member.GetName()));
        Assert.Equal("Aria", Halvex.Game.ActiveGroup.Leader!.GetName());
    }
}
