using Engine.Objects;

namespace HalvexFramework.Tests.Scenes;

/// <summary>The scene field setters generated at build time set the sample scenes' components as the reflection path does.</summary>
public sealed class SceneFieldSetterTests : HeadlessFixture
{
    public SceneFieldSetterTests()
        : base(startEngine: false)
    {
        HalvexFramework.Behaviours.FrameworkComponents.Register();
        GameScripts.GameScriptComponents.Register();
        StartEngine(SampleProject.Folder);
    }

    public static TheoryData<string> SceneFiles() =>
        [.. Directory.GetFiles(Path.Combine(SampleProject.Folder, "Scenes"), "*.scene.json").Select(f => Path.GetFileName(f)!).Order()];

    // The host's own scene components are not registered here: the comparison covers the others.
    [Theory]
    [MemberData(nameof(SceneFiles))]
    public void EveryFieldOfTheSampleSceneIsSetAsReflectionSetsIt(string file)
    {
        (string generated, string reflected) = SceneFieldComparison.Describe(Path.Combine(SampleProject.Folder, "Scenes", file), Scratch.Path);

        Assert.Equal(reflected, generated);
        Assert.Contains(" = ", reflected);
    }

    [Fact]
    public void TheEnginesTheFrameworksAndTheGameScriptsComponentsHaveGeneratedSetters()
    {
        Assert.True(SceneFieldComparison.HasGeneratedSetters(typeof(GameObject).Assembly));
        Assert.True(SceneFieldComparison.HasGeneratedSetters(typeof(Halvex).Assembly));
        Assert.True(SceneFieldComparison.HasGeneratedSetters(typeof(GameScripts.GameScriptComponents).Assembly));
    }
}
