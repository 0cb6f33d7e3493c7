/*
 * Checks what happens when scene and template files hold numbers that do not fit a float. The
 * constructor registers Spinner and makes the two folders; the tests then write a small JSON file
 * there and load it by name. A scene load reports the number through the error log, while a
 * template load throws InvalidDataException. Values at the edge of the range must still load.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

/// <summary>Numbers of scene and template files that a float cannot hold.</summary>
public class SceneNumberTests : HeadlessFixture
{
    public SceneNumberTests()
    {
        // The scene text names this component by the string "Spinner", so the type is registered
        // before a load looks it up.
        ComponentRegistry.Register<Spinner>();
        Directory.CreateDirectory(Project.Combine("Scenes"));
        Directory.CreateDirectory(Project.Combine("Prefabs"));
    }

    /// <summary>
    /// The argument is spliced in as raw JSON members of B, which sits under A; that nesting gives
    /// the "A/B" path in the expected messages.
    /// </summary>
    private static string Scene(string child) =>
        """{ "objects": [ { "name": "A", "children": [ { "name": "B", """ + child + " } ] } ] }";

    [Theory]
    [InlineData("\"position\": [1e39, 0, 0]", "object \"A/B\", \"position\": [1e39, 0, 0] holds a number outside the float range")]
    [InlineData("\"rotation\": [0, -3.5e38, 0]", "object \"A/B\", \"rotation\"")]
    [InlineData("\"scale\": [1, 1, 1e400]", "object \"A/B\", \"scale\"")]
    [InlineData("\"components\": [ { \"type\": \"Spinner\", \"fields\": { \"speed\": 1e39 } } ]", "object \"A/B\", component Spinner, field \"speed\": 1e39 holds a number outside the float range")]
    [InlineData("\"components\": [ { \"type\": \"Spinner\", \"fields\": { \"speed\": -1e400 } } ]", "field \"speed\"")]
    [InlineData("\"components\": [ { \"type\": \"Spinner\", \"fields\": { \"offset\": [0, 0, -1e39] } } ]", "field \"offset\": [0, 0, -1e39] holds a number outside the float range")]
    [InlineData("\"components\": [ { \"type\": \"Spinner\", \"fields\": { \"points\": [[1, 2], [3, 4e38]] } } ]", "field \"points\"")]
    public void NumbersBeyondTheFloatRangeAreAFileErrorNamingTheObjectAndField(string child, string expected)
    {
        File.WriteAllText(Project.Combine("Scenes", "Far.scene.json"), Scene(child));
        using ExpectedLog log = ExpectErrors();

        SceneManager.LoadScene("Far");

        string error = Assert.Single(log.Errors);
        Assert.Contains("Scenes/Far.scene.json", error);
        Assert.Contains(expected, error);
        Assert.Contains("outside the float range", error);
        // The error must also keep the faulty object out of the scene, not load it with a replaced
        // number.
        Assert.Null(GameObject.Find("B"));
    }

    [Fact]
    public void TheFloatRangeItselfStillLoads()
    {
        // 1e-50 is smaller than the smallest float above zero, so it reads as 0 without an error;
        // -3.4028235e38 is exactly float.MinValue.
        File.WriteAllText(Project.Combine("Scenes", "Edge.scene.json"), Scene(
            "\"position\": [3.4e38, -3.4e38, 1e-50], \"components\": [ { \"type\": \"Spinner\", \"fields\": { \"speed\": -3.4028235e38 } } ]"));

        SceneManager.LoadScene("Edge");

        GameObject b = GameObject.Find("B")!;
        Assert.Equal(new Vector3(3.4e38f, -3.4e38f, 0f), b.transform.localPosition);
        Assert.Equal(float.MinValue, b.GetComponent<Spinner>()!.speed);
    }

    [Fact]
    public void ATemplatePositionBeyondTheFloatRangeIsRefusedNamingTheFile()
    {
        File.WriteAllText(Project.Combine("Prefabs", "Far.prefab.json"), """{ "name": "Far", "position": [0, 1e39, 0] }""");

        InvalidDataException e = Assert.Throws<InvalidDataException>(() => Engine.Content.Assets.Load<GameObject>("Prefabs/Far.prefab.json"));

        Assert.Contains("Prefabs/Far.prefab.json", e.Message);
        Assert.Contains("object \"Far\", \"position\"", e.Message);
        Assert.Contains("outside the float range", e.Message);
    }
}
