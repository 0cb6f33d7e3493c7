using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Runtime;
using HalvexFramework;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace Benchmarks.UI;

/// <summary>
/// A GUI frame with open boxes of 20 text labels each, on either drawing path: the boxes' tick, then the legacy
/// drawing or the retained UI's draw list. Opening boxes run their fade, move and scale all the time (they never
/// finish); steady ones are open. On a headless engine and a framework with an empty project.
/// </summary>
public sealed class BoxFrameScenario : IDisposable
{
    public const int LabelsPerBox = 20;

    private readonly string folder;
    private readonly bool newUI;

    public BoxFrameScenario(bool newUI, int boxes, bool opening)
    {
        this.newUI = newUI;
        folder = Directory.CreateTempSubdirectory("box-bench-").FullName;
        EngineHost.Initialize(new HeadlessBackend(1920, 1080, 1.0 / 60.0), folder);
        GUISystemOverride.Path = newUI ? GUISystemType.NewUI : GUISystemType.LegacyGUI;
        Halvex.Initialize(new HalvexProjectAsset());
        GUI = Halvex.GUI!;
        var setting = new GUIBoxSetting("Bench") { boxBounds = new Rect(100, 100, 400, 500) };
        if (opening)
        {
            // Parts far longer than any run: the boxes animate in every frame measured.
            GUIBoxFade open = setting.openBoxBehaviour;
            open.useFade = open.useMove = open.useScale = true;
            open.fade.time = open.moveTime = open.scaleTime = 1e9f;
            open.movePosition = new Vector2(100, 900);
        }
        for (int i = 0; i < boxes; i++)
        {
            var box = new GUIBox(setting) { controlable = i == boxes - 1 };
            box.Content = new LabelsContent();
            box.InitIn();
        }
        for (int i = 0; i < 3; i++)
        {
            Frame();
        }
    }

    public GUIHandler GUI { get; }

    /// <summary>One frame; the number of draw commands it made.</summary>
    public int Frame()
    {
        GUI.Tick(0.016f);
        return Draw(GUI, newUI);
    }

    /// <summary>The draw half of a GUI frame on the path: the retained UI's draw list or the legacy drawing; its command count.</summary>
    public static int Draw(GUIHandler gui, bool newUI)
    {
        if (newUI)
        {
            Engine.UI.UICanvases.Build();
            return EngineHost.UICommands.Count;
        }
        Engine.ImmediateGUI.GUI.BeginFrame(1920, 1080);
        gui.ShowGUI();
        return EngineHost.GUICommands.Count;
    }

    public void Dispose()
    {
        GUISystemOverride.Path = null;
        Directory.Delete(folder, true);
    }

    // Twenty lines of text, drawn each pass on the legacy path and built once on the retained one.
    private sealed class LabelsContent : GUIBoxContent
    {
        private readonly List<TextLabel> labels = [];

        public override void Init(GUIBox box)
        {
            if (!newContent)
            {
                return;
            }
            this.box = box;
            labels.Clear();
            for (int i = 0; i < LabelsPerBox; i++)
            {
                labels.Add(new TextLabel("Line " + i + " of the box", new Rect(10, 10 + i * 22, 300, 20), TextFormat.Default));
            }
            newContent = false;
        }

        public override void CreateNewUI()
        {
            foreach (TextLabel label in labels)
            {
                label.CreateObject(box, box?.gameObject, false, false);
            }
        }

        public override void ShowWindow()
        {
            GUIStyle style = LabelStyle;
            for (int i = 0; i < labels.Count; i++)
            {
                labels[i].Show(style);
            }
        }

        public override void Closed()
        {
        }

        public override void ShowBefore()
        {
        }

        public override void ShowAfter()
        {
        }
    }
}
