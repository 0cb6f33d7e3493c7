using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Runtime;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;

namespace Benchmarks.Behaviours;

/// <summary>
/// A field with the sample's heroes, their leader at the origin, and five spawners far off, each with ten Slimes that
/// check every frame whether they reached the leader (they never do) and a respawn timer that runs; ten of the
/// Slimes carry a trigger with another Slime inside. A sixth spawner of 50 groups is emptied and filled again by
/// <see cref="Fill"/>, with the frame that removes the old objects.
/// </summary>
public sealed class FieldScenario : IDisposable
{
    public const int Spawners = 5;
    public const int PerSpawner = 10;
    public const int Triggers = 10;
    public const int FillGroups = 50;

    public FieldScenario(HalvexProjectAsset project)
    {
        Backend = new HeadlessBackend(320, 200, 0.02);
        EngineHost.Initialize(Backend, Path.GetTempPath());
        Halvex.Reset();
        Halvex.Initialize(project);
        FrameworkComponents.Register();
        Halvex.Game.Running = true;
        var ground = new GameObject("ground");
        ground.AddComponent<BoxCollider>().size = new Vector3(1000, 0.2f, 1000);
        ground.transform.position = new Vector3(0, -0.1f, 0);
        Group heroes = Halvex.Game.ActiveGroup;
        Halvex.CombatantGroups!.Get(0)!.Join(heroes);
        heroes.Leader!.Object.Spawn(Vector3.zero, true, 0, false, Vector3.one);
        List = new CombatantSpawner[Spawners];
        for (int i = 0; i < Spawners; i++)
        {
            CombatantSpawner spawner = Spawner("spawner " + i, new Vector3(60 + 30 * i, 1, 60), PerSpawner);
            spawner.respawn = [true];
            spawner.respawnTime = [1e9f];
            spawner.StartEvent(spawner.gameObject);
            // A timer that runs every frame and never ends.
            spawner.Spawned![0].respawn.Add(1e5f);
            List[i] = spawner;
        }
        List<Combatant> slimes = [.. List.SelectMany(s => s.Spawned![0].groups).Select(g => g.Leader!)];
        for (int i = 0; i < Triggers; i++)
        {
            CombatantTriggerComponent trigger = slimes[i].GameObject!.AddComponent<CombatantTriggerComponent>();
            trigger.Owner = slimes[i];
            trigger.AddCombatant(slimes[i + 1]);
        }
        Filled = Spawner("fill", new Vector3(-200, 1, -200), FillGroups);
        Filled.StartEvent(Filled.gameObject);
        EngineHost.RunFrame();
        EngineHost.RunFrame();
    }

    private static CombatantSpawner Spawner(string name, Vector3 at, int quantity)
    {
        var owner = new GameObject(name) { transform = { position = at } };
        owner.SetActive(false);
        BoxCollider area = owner.AddComponent<BoxCollider>();
        (area.isTrigger, area.size) = (true, new Vector3(20, 2, 20));
        CombatantSpawner spawner = owner.AddComponent<CombatantSpawner>();
        spawner.useSceneID = false;
        spawner.combatant = [new BattleCombatant { useGroup = false, factionID = 1, member = new() { id = 3 } }];
        spawner.quantity = [quantity];
        owner.SetActive(true);
        return spawner;
    }

    public HeadlessBackend Backend { get; }

    public CombatantSpawner[] List { get; }

    public CombatantSpawner Filled { get; }

    public void Frame() => EngineHost.RunFrame();

    /// <summary>Empties the sixth spawner and fills it again with its 50 groups.</summary>
    public int Fill()
    {
        Filled.Despawn();
        Filled.StartEvent(Filled.gameObject);
        EngineHost.RunFrame();
        return Filled.Spawned![0].quantity;
    }

    public void Dispose()
    {
        Halvex.Reset();
        EngineHost.Reset();
    }
}
