using Benchmarks.Scenes;

namespace Benchmarks.Tests.Scenarios;

public sealed class SceneLoadScenarioTests
{
    // Each sample scene with a surface bakes a mesh as it loads, and its bare copy loads without one.
    [Theory]
    [InlineData("00_MainMenu")]
    [InlineData("01_Village")]
    [InlineData("02_Field")]
    public void ASampleSceneLoadsWithItsMeshAndItsBareCopyWithoutOne(string scene)
    {
        using (var with = new SceneLoadScenario(scene, navigation: true))
        {
            Assert.True(with.Load());
        }
        using var without = new SceneLoadScenario(scene, navigation: false);
        Assert.False(without.Load());
    }
}
