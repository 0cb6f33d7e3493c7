using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Runtime;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Interface;

// One box of a name, OK and Cancel and three entries, drawn on the legacy path and then, after a second start, built on the retained one.
public sealed class BothPathsTests : HeadlessFixture
{
    private readonly RecordingChoice owner = new();

    public BothPathsTests()
    {
        StartFramework(
            ("guiLayers", DataKeys.Of(("data", new DataObject?[] { DataKeys.Of(("name", "Base")) }))),
            ("guiBoxes", DataKeys.Of(("data", new DataObject?[] { DataKeys.Of(("layerID", 0), ("showNameBox", true)) }))));
    }

    private GUIBox Show()
    {
        var box = new GUIBox(Halvex.GUIBoxes!.Get(0)!);
        box.Content = new ListContent(owner, "Items",
            new ChoiceContent(new GUIContent("Potion"), true, "x3"),
            new ChoiceContent(new GUIContent("Ether"), false, "x1"),
            new ChoiceContent(new GUIContent("Antidote")));
        box.InitIn();
        Frames(2);
        return box;
    }

    // Each text and where it lands on the screen; its shadow and outline, drawn before it, are left out.
    private static List<(string Text, Rect Rect)> Texts(GUICommandList commands)
    {
        var texts = new Dictionary<string, Rect>();
        foreach (GUICommand command in commands.AsSpan())
        {
            if (command.kind == GUICommandKind.Text && command.TextSpan.Length > 0)
            {
                Vector3 at = command.matrix.MultiplyPoint(new Vector3(command.rect.x, command.rect.y, 0));
                texts[command.TextSpan.ToString()] = new Rect(MathF.Round(at.x), MathF.Round(at.y), MathF.Round(command.rect.width), MathF.Round(command.rect.height));
            }
        }
        return [.. texts.OrderBy(t => t.Key, StringComparer.Ordinal).Select(t => (t.Key, t.Value))];
    }

    [Fact]
    public void TheLegacyAndTheRetainedPathShowTheSameTextsInTheSameRectangles()
    {
        // The legacy label style's own padding would widen every legacy text; the comparison is of the layouts.
        GUIStyle label = GUI.skin.label;
        RectOffset padding = label.padding;
        label.padding = new RectOffset();
        List<(string Text, Rect Rect)> drawn;
        GUIBox legacy;
        try
        {
            legacy = Show();
            drawn = Texts(EngineHost.GUICommands);
        }
        finally
        {
            label.padding = padding;
        }
        legacy.InitOut();
        Frames(2);

        Halvex.GUI!.Settings.guiSystemType = GUISystemType.NewUI;
        Halvex.GUI.Init();
        Frames(1);
        Show();
        List<(string Text, Rect Rect)> built = Texts(EngineHost.UICommands);

        Assert.Equal(["Antidote", "Cancel", "Ether", "Items", "Ok", "Potion", "x1", "x3"], drawn.Select(t => t.Text));
        Assert.Equal(drawn, built);
    }
}
