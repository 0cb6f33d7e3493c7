/*
 * Gives dialogue tests a started framework with one box template, and a short way to open boxes
 * from it. Start must run before Setting or the framework's settings are used; Open calls it if
 * the test has not. Changes to Setting stay on the template, so they also apply to boxes opened
 * later in the same test.
 */
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Interface.Dialogue;

/// <summary>A 600 × 400 box template at (100, 100) with padding 10 on every side, and an owner that notes what it hears.</summary>
public abstract class DialogueFixture : HeadlessFixture
{
    private protected readonly RecordingChoice owner = new();

    private GUIBoxSetting? setting;

    protected GUIBoxSetting Setting => setting ?? throw new InvalidOperationException("Start first.");

    protected void Start(bool newUI = false)
    {
        var files = new List<(string, DataObject)>
        {
            ("guiBoxes", DataKeys.Of(("data", new DataObject?[] { DataKeys.Of(("name", "Dialogue"), ("boxBounds", new[] { 100f, 100f, 600f, 400f })) }))),
        };
        if (newUI)
        {
            // Added for the new UI path only; without it the menu settings keep their defaults.
            files.Add(("menuSettings", DataKeys.Of(("guiSystemType", 1))));
        }
        StartFramework([.. files]);
        setting = Halvex.GUIBoxes!.Get(0)!;
    }

    protected static ChoiceContent[] Choices(int count) =>
        [.. Enumerable.Range(0, count).Select(i => new ChoiceContent(new GUIContent("Choice " + i)))];

    /// <summary>A box of the template with the content, laid out.</summary>
    protected (GUIBox Box, DialogueContent Content) Open(string text, ChoiceContent[]? choices, int start = 0, Action<GUIBoxSetting>? change = null)
    {
        if (setting == null)
        {
            Start();
        }
        change?.Invoke(Setting);
        GUIBox box = Halvex.GUIBoxes!.Create(0);
        var content = new DialogueContent(text, string.Empty, choices, owner, start);
        // Content is assigned before InitIn, and Init then lays it out, so bounds can be read
        // without running a frame.
        box.Content = content;
        box.InitIn();
        content.Init(box);
        return (box, content);
    }

    protected static Vector2 At(ChoiceContent choice) => new(choice.buttonBounds.x, choice.buttonBounds.y);
}
