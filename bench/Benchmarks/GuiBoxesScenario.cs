using Engine.Mathematics;
using HalvexFramework;
using HalvexFramework.GUISystem;

namespace Benchmarks;

/// <summary>
/// A GUI frame on the legacy path with some open boxes on one layer, one focused: the box tick, the pointer scans
/// (pointer over, a click) and the drawing of every layer; on a framework with an empty project.
/// </summary>
public sealed class GuiBoxesScenario
{
    private readonly Vector2 pointer = new(150, 150);

    public GuiBoxesScenario(int boxes)
    {
        Halvex.Initialize(new HalvexProjectAsset());
        GUI = Halvex.GUI!;
        for (int i = 0; i < boxes; i++)
        {
            var box = new GUIBox(Halvex.GUIBoxes!.Get(0)!) { controlable = i == boxes - 1 };
            box.Content = new QuietContent();
            box.InitIn();
        }
    }

    public GUIHandler GUI { get; }

    /// <summary>One frame: tick, scans and drawing; true when the pointer was over a box.</summary>
    public bool Frame()
    {
        GUI.Tick(0.016f);
        bool over = GUI.CheckCursorOver(pointer);
        bool consumed = false;
        GUI.CheckClick(pointer, 0, ref consumed);
        Engine.ImmediateGUI.GUI.BeginFrame(1920, 1080);
        GUI.ShowGUI();
        return over;
    }

    // A content that lays nothing out and draws nothing: the frame measures the GUI's own work.
    private sealed class QuietContent : GUIBoxContent
    {
        public override void Closed()
        {
        }

        public override void Init(GUIBox box) => newContent = false;

        public override void ShowBefore()
        {
        }

        public override void ShowAfter()
        {
        }

        public override void ShowWindow()
        {
        }
    }
}
