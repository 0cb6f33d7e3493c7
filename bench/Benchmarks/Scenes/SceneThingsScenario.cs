using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Runtime;
using HalvexFramework.InventorySystem;
using HalvexFramework;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Game;

namespace Benchmarks.Scenes;

/// <summary>
/// Things that lie in a scene: 50 no-spawn zones in a row along the x axis, each a 2-unit box; 20 dropped Potions
/// that write back their pose each frame; 10 of Aria's models, each with her hand's equipment viewer showing the
/// Bronze Sword. A query batch asks 200 points against the zones; a frame ticks the drops and viewers.
/// </summary>
public sealed class SceneThingsScenario : IDisposable
{
    public const int Zones = 50;
    public const int Queries = 200;
    public const int Drops = 20;
    public const int Viewers = 10;

    private readonly Vector3[] points = new Vector3[Queries];

    public SceneThingsScenario(HalvexProjectAsset project)
    {
        Backend = new HeadlessBackend(320, 200, 0.02);
        EngineHost.Initialize(Backend, Path.GetTempPath());
        Halvex.Reset();
        Halvex.Initialize(project);
        Halvex.Game.Running = true;
        Halvex.SaveGameMenu!.dropSaveOption = HalvexFramework.Utilities.SaveOption.Save;
        Halvex.InventorySettings!.dropSaveUpdatedPosition = true;
        for (int i = 0; i < Zones; i++)
        {
            var zone = new GameObject("zone " + i) { transform = { position = new Vector3(i * 3, 0, 0) } };
            zone.AddComponent<BoxCollider>().size = new Vector3(2, 2, 2);
            zone.AddComponent<BlockCombatantSpawn>();
        }
        for (int i = 0; i < Queries; i++)
        {
            // Most points miss, so a query walks the whole list.
            points[i] = new Vector3(i * 0.75f, 5, i % 3);
        }
        for (int i = 0; i < Drops; i++)
        {
            Halvex.Game.Scene.Drop(new ItemShortcut(0, 1), new Vector3(i, 0, 10), Vector3.zero);
        }
        for (int i = 0; i < Viewers; i++)
        {
            Combatant aria = Halvex.Combatants!.Create(0, new Group())!;
            aria.Init();
            aria.Object.Spawn(new Vector3(i * 2, 0, -10), false, 0, false, Vector3.one);
        }
        EngineHost.RunFrame();
        EngineHost.RunFrame();
        HitCount = Query();
    }

    public HeadlessBackend Backend { get; }

    /// <summary>How many of the points lie in a zone.</summary>
    public int HitCount { get; }

    public int ShownSwords => GameObject.FindObjectsOfType<EquipmentViewer>().Count(v => v.PrefabInstance != null && v.Displayed);

    public int DropCollectors => GameObject.FindObjectsOfType<ItemCollector>().Count(c => c.DropInfo != null);

    /// <summary>The 200 points against the zones; how many lie in one.</summary>
    public int Query()
    {
        SceneHandler scene = Halvex.Game.Scene;
        int hits = 0;
        for (int i = 0; i < points.Length; i++)
        {
            if (scene.WithinNoSpawn(points[i]))
            {
                hits++;
            }
        }
        return hits;
    }

    public void Frame() => EngineHost.RunFrame();

    public void Dispose()
    {
        Halvex.Reset();
        EngineHost.Reset();
    }
}
