/*
 * Asks the scene connection search for the way to a corner in each search mode and compares the
 * number of positions found.
 */
using Benchmarks.Scenes;
using HalvexFramework.Game;

namespace Benchmarks.Tests.Scenarios;

public sealed class SceneConnectionScenarioTests : HeadlessFixture
{
    public SceneConnectionScenarioTests()
        : base(startEngine: false)
    {
    }

    [Theory]
    [InlineData(SceneConnectionSearch.One, 1)]
    [InlineData(SceneConnectionSearch.Multi, 2)]
    [InlineData(SceneConnectionSearch.All, 2)]
    public void TheCornerIsReachedThroughBothFirstChangersUnlessOneRouteIsEnough(SceneConnectionSearch mode, int positions)
    {
        var scenario = new SceneConnectionScenario(SampleProject.Load());

        // Two first changers lead there, so Multi and All give 2, while One settles for a single
        // route.
        Assert.Equal(positions, scenario.Find(mode));
    }
}
