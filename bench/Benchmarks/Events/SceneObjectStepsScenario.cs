using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Runtime;
using HalvexFramework;
using HalvexFramework.Controls;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace Benchmarks.Events;

/// <summary>
/// A scene of as many objects as asked, one in ten tagged "Slime" and carrying a box collider: a search step's run by
/// tag and by component into a found-object list beside a plain scan of the scene, and a frame of 50 actors moving at
/// a speed toward the centre of three targets.
/// </summary>
public sealed class SceneObjectStepsScenario
{
    private const int Actors = 50;

    private readonly GameEvent byTag;
    private readonly GameEvent byComponent;
    private readonly GameEvent moving;

    public SceneObjectStepsScenario(HalvexProjectAsset project, int objects)
    {
        Halvex.Reset();
        Halvex.Initialize(project);
        for (int i = 0; i < objects; i++)
        {
            var obj = new GameObject("Object") { transform = { position = new Vector3(i % 100, 0, i / 100) } };
            if (i % 10 == 0)
            {
                obj.tag = "Slime";
                obj.AddComponent<BoxCollider>();
            }
        }
        byTag = Search(FindObjectType.Tag, "Slime");
        byComponent = Search(FindObjectType.Component, "BoxCollider");

        var actors = new List<GameObject?>();
        for (int i = 0; i < Actors; i++)
        {
            actors.Add(new GameObject("Actor") { transform = { position = new Vector3(i, 0, -50) } });
        }
        var step = new ChangePositionStep
        {
            moveObject = Found("actors"),
            toObject = true,
            targetObject = Found("targets"),
            useCenter = true,
            move = true,
            useSpeed = true,
            speedType = MoveSpeedType.Value,
            // Slow enough that nobody arrives while measured.
            speed = 0.01f,
        };
        moving = new GameEvent { startIndex = 0, step = [step], clearFoundObjects = false };
        moving.ChangeFoundObjects("actors", actors, ListChangeType.Set);
        moving.ChangeFoundObjects("targets", [Target(-5), Target(0), Target(5)], ListChangeType.Set);
        moving.StartEvent(null, null);
    }

    /// <summary>The search by tag as the step runs it; the number of objects found.</summary>
    public int SearchByTag() => Run(byTag);

    /// <summary>The search by component as the step runs it; the number of objects found.</summary>
    public int SearchByComponent() => Run(byComponent);

    /// <summary>The same question asked of the scene directly, for comparison.</summary>
    public int PlainScanByTag()
    {
        int found = 0;
        foreach (GameObject obj in EngineObject.FindObjectsOfType<GameObject>())
        {
            if (obj.CompareTag("Slime"))
            {
                found++;
            }
        }
        return found;
    }

    /// <summary>One engine frame of the 50 moving actors and their centre object.</summary>
    public void MovingFrame() => EngineHost.RunFrame();

    /// <summary>How many actors still move toward the centre.</summary>
    public int StillMoving()
    {
        int count = 0;
        foreach (GameObject actor in moving.GetFoundObjects("actors"))
        {
            count += actor.GetComponent<ActorEventMover>() is { Moving: true } ? 1 : 0;
        }
        return count;
    }

    private static EventObjectSetting Found(string key) => new() { type = StepObjectType.FoundObjects, objectKey = new StringValue(key) };

    private static GameObject Target(float x) => new("Target") { transform = { position = new Vector3(x, 0, 50) } };

    private static GameEvent Search(FindObjectType type, string name) => new()
    {
        startIndex = 0,
        step =
        [
            new SearchObjectsStep
            {
                foundObject = new FoundObjectSetting { objectKey = new StringValue("found"), changeType = ListChangeType.Set },
                findObject = new FindObjectSetting { type = type, name = name, multiple = true },
            },
        ],
        clearFoundObjects = false,
    };

    // A tick after each run, as a frame would give: an event past its chained-step limit finishes there.
    private static int Run(GameEvent search)
    {
        search.FoundObjects.Clear();
        search.StartEvent(null, null);
        search.Tick(0);
        return search.FoundObjectsCount("found");
    }
}
