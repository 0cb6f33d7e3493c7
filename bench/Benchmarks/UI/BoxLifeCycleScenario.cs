using Engine.Mathematics;
using Engine.Runtime;
using HalvexFramework;
using HalvexFramework.GUISystem;

namespace Benchmarks.UI;

/// <summary>
/// One box opening and closing over and over with a fade, a move and a scale of a tenth of a second each: a frame
/// ticks the GUI handler (the box's animation, focus and listing); an open box starts closing, a closed one opens
/// again. Nothing is drawn. On a headless engine and a framework with an empty project.
/// </summary>
public sealed class BoxLifeCycleScenario : IDisposable
{
    private const float Step = 1f / 60f;

    private readonly string folder;
    private readonly GUIBox box;

    public BoxLifeCycleScenario()
    {
        folder = Directory.CreateTempSubdirectory("box-cycle-bench-").FullName;
        EngineHost.Initialize(new HeadlessBackend(1280, 720, 1.0 / 60.0), folder);
        Halvex.Initialize(new HalvexProjectAsset());
        GUI = Halvex.GUI!;
        var setting = new GUIBoxSetting("Cycle") { boxBounds = new Rect(100, 100, 400, 300) };
        foreach (GUIBoxFade part in new[] { setting.openBoxBehaviour, setting.closeBoxBehaviour })
        {
            part.useFade = part.useMove = part.useScale = true;
            part.fade.time = part.moveTime = part.scaleTime = 0.1f;
            part.movePosition = new Vector2(0, 400);
            part.moveRelative = true;
            part.scale = new Vector2(0.5f, 0.5f);
        }
        box = new GUIBox(setting) { Content = new EmptyContent() };
        box.InitIn();
    }

    public GUIHandler GUI { get; }

    /// <summary>Opens and closes the box completed so far.</summary>
    public int Cycles { get; private set; }

    /// <summary>One frame; true while the box is listed.</summary>
    public bool Frame()
    {
        GUI.Tick(Step);
        if (box.IsOpened)
        {
            box.InitOut();
        }
        else if (!box.registered)
        {
            Cycles++;
            box.InitIn();
        }
        return box.registered;
    }

    public void Dispose()
    {
        EngineHost.Reset();
        Directory.Delete(folder, true);
    }

    private sealed class EmptyContent : GUIBoxContent
    {
        public override void Init(GUIBox box)
        {
            this.box = box;
            newContent = false;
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

        public override void ShowWindow()
        {
        }
    }
}
