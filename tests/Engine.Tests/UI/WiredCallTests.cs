/*
 * Loads a button whose JSON onClick lists calls to a counter, and checks that they run from a
 * scene and from copies of a prefab, and that a method that cannot be wired is reported. The
 * constructor registers the counter's type and makes the folders; each test then writes its JSON
 * there, loads it and checks the outcome. The tests share one button description, so its target id
 * and its number of calls decide what they expect.
 */
using Engine.Content;
using Engine.Objects;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class WiredCallTests : HeadlessFixture
{
    /// <summary>
    /// The target is a child of the button, so a copy of the button brings its own counter along.
    /// The same call stands twice, so one click must count 2.
    /// </summary>
    private const string ButtonObject = """
        {
          "name": "Button",
          "components": [
            { "type": "RectTransform", "fields": { "anchorMin": [0, 1], "anchorMax": [0, 1], "pivot": [0, 1], "anchoredPosition": [0, 0], "sizeDelta": [100, 40] } },
            { "type": "Image" },
            { "type": "Button", "fields": { "onClick": [ { "target": { "ref": "counter" }, "method": "Add" }, { "target": { "ref": "counter" }, "method": "Add" } ] } }
          ],
          "children": [ { "name": "Counter", "id": "counter", "components": [ { "type": "Counter" } ] } ]
        }
        """;

    public WiredCallTests()
        : base(800, 600, 0.05)
    {
        // The JSON names the component only as "Counter", so the type has to be registered before
        // a scene or prefab is loaded.
        ComponentRegistry.Register<Counter>();
        Directory.CreateDirectory(Project.Combine("Scenes"));
        Directory.CreateDirectory(Project.Combine("Prefabs"));
    }

    [Fact]
    public void AButtonWiredInASceneCallsItsTargetWhenClicked()
    {
        File.WriteAllText(Project.Combine("Scenes", "Menu.scene.json"), $$"""
            { "objects": [
              { "name": "Canvas", "components": [ { "type": "Canvas" } ], "children": [ {{ButtonObject}} ] },
              { "name": "EventSystem", "components": [ { "type": "EventSystem" }, { "type": "StandaloneInputModule" } ] }
            ] }
            """);
        SceneManager.LoadScene("Menu");
        Frames(1);
        Counter counter = GameObject.Find("Counter")!.GetComponent<Counter>()!;

        // Mouse y counts up from the bottom: in a 600 high view, 580 is 20 below the top, the
        // middle of the 40 high button.
        Backend.ScriptedInput.MoveMouse(50f, 580f);
        Frames(1);
        Backend.ScriptedInput.PressMouseButton(0);
        Frames(1);
        Backend.ScriptedInput.ReleaseMouseButton(0);
        Frames(1);

        Assert.Equal(2, counter.count);
        Assert.Equal(2, GameObject.Find("Button")!.GetComponent<Button>()!.onClick.wiredCalls.Count);
    }

    [Fact]
    public void CopiesOfAWiredTemplateCallTheirOwnTargetAndLeaveCodeListenersBehind()
    {
        File.WriteAllText(Project.Combine("Prefabs", "Button.prefab.json"), ButtonObject);
        GameObject template = Assets.Load<GameObject>("Prefabs/Button.prefab.json");
        Button original = template.GetComponent<Button>()!;
        int heard = 0;
        original.onClick.AddListener(() => heard++);

        GameObject a = EngineObject.Instantiate(template);
        GameObject b = EngineObject.Instantiate(template);
        a.GetComponent<Button>()!.onClick.Invoke();
        b.GetComponent<Button>()!.onClick.Invoke();
        b.GetComponent<Button>()!.onClick.Invoke();

        Assert.Equal(2, a.GetComponentInChildren<Counter>()!.count);
        Assert.Equal(4, b.GetComponentInChildren<Counter>()!.count);
        Assert.Equal(0, template.transform.GetChild(0).gameObject.GetComponent<Counter>()!.count);
        Assert.Equal(0, heard);
        // Only listeners added by code are counted here: the copy has none although its two wired
        // calls have just run.
        Assert.Equal(0, a.GetComponent<Button>()!.onClick.listenerCount);
        a.GetComponent<Button>()!.onClick.AddListener(() => heard++);
        a.GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal(1, heard);
    }

    [Theory]
    [InlineData("Ad", "no component with a public parameterless method \"Ad\"")]
    [InlineData("AddMany", "no component with a public parameterless method \"AddMany\"")]
    [InlineData("Total", "no component with a public parameterless method \"Total\"")]
    public void AnUnknownWiredMethodIsAnErrorNamingFileObjectFieldAndMethod(string method, string message)
    {
        // Only the first call is followed by "}, {", so the replacement spoils that one and leaves
        // the second valid. One error is therefore expected, not two.
        File.WriteAllText(Project.Combine("Scenes", "Bad.scene.json"), ButtonObject.Replace("\"method\": \"Add\" }, {", "\"method\": \"" + method + "\" }, {", StringComparison.Ordinal).Insert(0, "{ \"objects\": [ ") + " ] }");
        using ExpectedLog log = ExpectErrors();

        SceneManager.LoadScene("Bad");

        string error = Assert.Single(log.Errors);
        Assert.Contains("Scenes/Bad.scene.json", error);
        Assert.Contains("object \"Button\"", error);
        Assert.Contains("field \"onClick\"", error);
        Assert.Contains("\"Button/Counter\"", error);
        Assert.Contains(message, error);
        // A failed wiring leaves no button behind in the scene.
        Assert.Null(GameObject.Find("Button"));
    }
}
