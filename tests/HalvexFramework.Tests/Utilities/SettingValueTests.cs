/*
 * Covers StringValue and Vector3Value, whose type decides where GetValue looks: the value itself,
 * the preferences, a global game variable, the active scene or a random draw. Each test fills the
 * source first and then reads through the value object. A source without an entry gives an empty
 * text or a zero vector instead of an exception. GetInfoText describes the setting and doesn't
 * resolve it.
 */
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Storage;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Utilities;

public class SettingValueTests : HeadlessFixture
{
    [Fact]
    public void TextValuesComeFromTheValueThePreferencesOrTheActiveScene()
    {
        // The scene has to be made active as well as created, since SceneName reads the active
        // scene.
        SceneManager.SetActiveScene(SceneManager.CreateScene("Harbour"));
        Preferences.SetString("hero", "Ayla");

        Assert.Equal("plain", new StringValue("plain").GetValue());
        Assert.Equal("Ayla", new StringValue { type = StringValueType.Preferences, value = "hero" }.GetValue());
        Assert.Equal("", new StringValue { type = StringValueType.Preferences, value = "nobody" }.GetValue());
        Assert.Equal("Harbour", new StringValue { type = StringValueType.SceneName }.GetValue());
        // A type that matches none of the sources ignores the value and gives an empty text.
        Assert.Equal("", new StringValue { type = (StringValueType)9, value = "x" }.GetValue());
    }

    /// <summary>
    /// Only a direct value is shown bare. Keys are followed by their source in brackets, and for
    /// the scene name the value is left out because it plays no part.
    /// </summary>
    [Theory]
    [InlineData(StringValueType.Value, "text", "text")]
    [InlineData(StringValueType.SceneName, "ignored", "Scene Name")]
    [InlineData(StringValueType.GameVariable, "gold", "gold (GameVariable)")]
    [InlineData(StringValueType.Preferences, "hero", "hero (Preferences)")]
    public void TextValueInfo(StringValueType type, string value, string expected) =>
        Assert.Equal(expected, new StringValue { type = type, value = value }.GetInfoText());

    [Fact]
    public void GameVariableValuesReadTheGlobalVariables()
    {
        var text = new StringValue { type = StringValueType.GameVariable, value = "gold" };
        var vector = new Vector3Value { type = Vector3ValueType.GameVariable, variableKey = "spawn" };
        // Nothing is set yet, so both read as empty. The same two objects are read again below,
        // which shows that the variables are looked up on each call and not kept.
        Assert.Equal("", text.GetValue());
        Assert.Equal(Vector3.zero, vector.GetValue());
        Halvex.Game.Variables.Set("gold", "12");
        Halvex.Game.Variables.Set("spawn", new Vector3(1, 2, 3));
        Assert.Equal("12", text.GetValue());
        Assert.Equal(new Vector3(1, 2, 3), vector.GetValue());
    }

    [Fact]
    public void SceneAndPlayerPositionsWarnOnceAndReadAsEmpty()
    {
        using ExpectedLog log = ExpectErrors();
        Assert.Equal(Vector3.zero, new Vector3Value { type = Vector3ValueType.ScenePosition }.GetValue());
        Assert.Equal(Vector3.zero, new Vector3Value { type = Vector3ValueType.ScenePosition }.GetValue());
        Assert.Equal(Vector3.zero, new Vector3Value { type = Vector3ValueType.PlayerPosition }.GetValue());
        // Two reads of the scene position may leave at most one warning. Zero is accepted too, so
        // the test also passes if that warning was already given earlier.
        Assert.True(log.Warnings.Count(w => w.Contains("scene position", StringComparison.Ordinal)) <= 1);
    }

    [Fact]
    public void RandomVectorsStayWithinTheirBoundsDrawnPerAxis()
    {
        // Equal x bounds must give exactly 5, while y and z vary within their own limits.
        var random = new Vector3Value { type = Vector3ValueType.Random, xMin = 5, xMax = 5, yMin = -1, yMax = 1, zMin = 10, zMax = 20 };
        for (int i = 0; i < 50; i++)
        {
            Vector3 v = random.GetValue();
            Assert.Equal(5f, v.x);
            Assert.InRange(v.y, -1f, 1f);
            Assert.InRange(v.z, 10f, 20f);
        }
        Assert.Equal(new Vector3(1f, 2f, 3f), new Vector3Value(new Vector3(1f, 2f, 3f)).GetValue());
    }

    /// <summary>
    /// A fixed vector is rounded to one decimal, 1.26 to 1.3 and 0.06 to 0.1, but random bounds
    /// keep their digits, as 25.125 shows.
    /// </summary>
    [Theory]
    [InlineData(Vector3ValueType.Value, "(1.3, -2.0, 0.1)")]
    [InlineData(Vector3ValueType.GameVariable, "spawn")]
    [InlineData(Vector3ValueType.Random, "(0.5~2, -1~1, 0~25.125)")]
    [InlineData(Vector3ValueType.ScenePosition, "ScenePosition")]
    [InlineData(Vector3ValueType.PlayerPosition, "PlayerPosition")]
    public void VectorValueInfo(Vector3ValueType type, string expected)
    {
        // The fields for each type are filled at once, so the type alone decides which of them
        // appear in the text.
        var value = new Vector3Value(new Vector3(1.26f, -2f, 0.06f))
        {
            type = type,
            variableKey = "spawn",
            xMin = 0.5f,
            xMax = 2f,
            yMin = -1f,
            yMax = 1f,
            zMin = 0f,
            zMax = 25.125f,
        };
        Assert.Equal(expected, value.GetInfoText());
    }

    [Fact]
    public void VectorValueBoundsAreStoredInTheirOrder()
    {
        DataObject data = new Vector3Value { type = Vector3ValueType.Random, xMin = 1, zMax = 3 }.GetData();
        // Compares the keys as a sequence, so a change in the order in which the bounds are
        // written fails here.
        Assert.Equal(new[] { "xMin", "xMax", "yMin", "yMax", "zMin", "zMax" }, data.GetData<float>()!.Keys);
        var read = new Vector3Value();
        read.SetData(data);
        Assert.Equal((Vector3ValueType.Random, 1f, 3f), (read.type, read.xMin, read.zMax));
    }
}
