using Engine.Mathematics;
using Engine.Runtime;
using Engine.UI;
using HalvexFramework;
using HalvexFramework.GUISystem;
using HalvexFramework.UI;

namespace Benchmarks.UI;

/// <summary>
/// A value-input box on a headless engine with a toggle, a text field, a password field, a text area, a pop-up list,
/// an integer and a float row and a button row; each frame the held vertical axis moves the selection. Shared by the
/// benchmark and its test.
/// </summary>
public sealed class ValueInputScenario : IDisposable
{
    private readonly string folder;
    private readonly bool newUI;
    private readonly ValueInputContent content;
    private float now = 1000;

    public ValueInputScenario(bool newUI)
    {
        this.newUI = newUI;
        folder = Directory.CreateTempSubdirectory("value-input-bench-").FullName;
        EngineHost.Initialize(new HeadlessBackend(1920, 1080, 1.0 / 60.0), folder);
        GUISystemOverride.Path = newUI ? GUISystemType.NewUI : GUISystemType.LegacyGUI;
        Halvex.Initialize(new HalvexProjectAsset());
        GUI = Halvex.GUI!;
        var setting = new GUIBoxSetting("Bench") { boxBounds = new Rect(100, 100, 1200, 800), loop = true };
        List<BaseValueInput?> rows =
        [
            new BoolValueInput(true, "Switch"),
            new StringValueInput("Aria", "Name", false),
            new StringValueInput("secret", "Password", true),
            new StringValueInput("A story\nof two lines", "Story", false, 2),
            new PopupValueInput(1, ["North", "South", "East"], "Road"),
            new IntValueInput(3, 0, 10, "Nights", null),
            new FloatValueInput(0.5f, 0, 1, "Volume", null),
            new ButtonValueInput("Done"),
        ];
        content = new ValueInputContent("Tell me about yourself.", string.Empty, rows, null, null) { RealTime = () => now };
        var box = new GUIBox(setting) { Content = content };
        box.InitIn();
        for (int i = 0; i < 3; i++)
        {
            Frame();
        }
    }

    public GUIHandler GUI { get; }

    public ValueInputContent Content => content;

    /// <summary>One frame with the vertical axis held; the clock moves on so every frame moves the selection.</summary>
    public int Frame()
    {
        now += 0.3f;
        Halvex.InputKeys?.Get(2)?.SetAxis(-1);
        GUI.Tick(0.016f);
        if (newUI)
        {
            UICanvases.Build();
            return EngineHost.UICommands.Count;
        }
        Engine.ImmediateGUI.GUI.BeginFrame(1920, 1080);
        GUI.ShowGUI();
        return EngineHost.GUICommands.Count;
    }

    public void Dispose()
    {
        GUISystemOverride.Path = null;
        Directory.Delete(folder, true);
    }
}
