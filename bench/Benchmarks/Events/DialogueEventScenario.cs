using Engine.Runtime;
using HalvexFramework;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.GUISystem;

namespace Benchmarks.Events;

/// <summary>
/// A game event of the sample project waiting on its message in the sample's dialogue box, on a headless engine on
/// either drawing path: a frame runs the event, the GUI and the drawing while nobody answers. Shared by the benchmark
/// and its test.
/// </summary>
public sealed class DialogueEventScenario : IDisposable
{
    private readonly string folder;

    public DialogueEventScenario(HalvexProjectAsset project, bool newUI)
    {
        folder = Directory.CreateTempSubdirectory("dialogue-event-bench-").FullName;
        EngineHost.Initialize(new HeadlessBackend(1280, 720, 1.0 / 60.0), folder);
        GUISystemOverride.Path = newUI ? GUISystemType.NewUI : GUISystemType.LegacyGUI;
        Halvex.Reset();
        Halvex.Initialize(project);
        Halvex.Game.Running = true;
        Talk = new GameEvent
        {
            startIndex = 0,
            step = [new ShowDialogueStep { next = -1, dialogue = new DialogueChoice { message = ["Welcome, traveller! The road east leads to the field."] } }],
        };
        Talk.StartEvent(null, null);
        // The box opens and the message types out before the frames are measured.
        for (int i = 0; i < 120; i++)
        {
            EngineHost.RunFrame();
        }
    }

    public GameEvent Talk { get; }

    /// <summary>One engine frame: the event's tick, the GUI's and the drawing.</summary>
    public void Frame() => EngineHost.RunFrame();

    public void Dispose()
    {
        GUISystemOverride.Path = null;
        Directory.Delete(folder, true);
    }
}
