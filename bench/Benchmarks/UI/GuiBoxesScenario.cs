using Engine.Mathematics;
using Engine.Runtime;
using HalvexFramework;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace Benchmarks.UI;

/// <summary>
/// A GUI frame with some open boxes on one layer, one focused, each showing one label, on a headless engine with
/// an empty project: the pointer scans (pointer over, a click), then an engine frame, which runs the GUI tick (tooltip
/// search, pointer ray, box ticks) and the drawing: the immediate-mode callback on the legacy path, the canvas's UI
/// list on the retained-mode path. Shared by the benchmark and its test.
/// </summary>
public sealed class GuiBoxesScenario : IDisposable
{
    private readonly string folder;
    private readonly Vector2 pointer = new(150, 150);

    public GuiBoxesScenario(int boxes, bool newUI)
    {
        folder = Directory.CreateTempSubdirectory("gui-boxes-bench-").FullName;
        EngineHost.Initialize(new HeadlessBackend(1280, 720, 1.0 / 60.0), folder);
        Halvex.Initialize(new HalvexProjectAsset());
        GUI = Halvex.GUI!;
        if (newUI)
        {
            GUI.Settings.guiSystemType = GUISystemType.NewUI;
            GUI.Init();
        }
        for (int i = 0; i < boxes; i++)
        {
            var box = new GUIBox(Halvex.GUIBoxes!.Get(0)!) { controlable = i == boxes - 1 };
            box.Content = new LabelContent();
            box.InitIn();
        }
        Frame();
    }

    public GUIHandler GUI { get; }

    /// <summary>One frame: scans, tick and drawing; true when the pointer was over a box.</summary>
    public bool Frame()
    {
        bool over = GUI.CheckCursorOver(pointer);
        GUI.CheckClick(pointer, 0);
        EngineHost.RunFrame();
        return over;
    }

    public void Dispose()
    {
        EngineHost.Reset();
        Directory.Delete(folder, recursive: true);
    }

    // One label on either path: drawn each frame on the legacy path, built once as a UI text on the retained one.
    private sealed class LabelContent : GUIBoxContent
    {
        private static readonly Rect LabelBounds = new(0, 0, 80, 20);

        // Without shadow and outline, as the legacy label is drawn.
        private static readonly TextFormat Plain = new(0, -1);

        public override void Closed()
        {
        }

        public override void Init(GUIBox box)
        {
            this.box = box;
            newContent = false;
        }

        public override void CreateNewUI()
        {
            if (box?.uiComponent is { } component)
            {
                component.AddTextLabel(UIHelper.CreateText("Box", LabelBounds, Plain, box.gameObject));
            }
        }

        public override void ShowBefore()
        {
        }

        public override void ShowAfter()
        {
        }

        public override void ShowWindow() => Engine.ImmediateGUI.GUI.Label(LabelBounds, "Box");
    }
}
