using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Runtime;
using HalvexFramework;
using HalvexFramework.Behaviours;

namespace Benchmarks.Scenes;

/// <summary>
/// 50 event interactions started by interacting, in a row along the x axis, 10 of them inside the reach of the
/// player's interaction controller, which sorts them nearest first. A frame ticks them all with their contacts;
/// an interact sorts the 10, starts the nearest (an interaction without an event, so nothing runs) and ends
/// with the frame that lifts the controller's one-frame block. One frame runs one fixed step.
/// </summary>
public sealed class InteractionScenario : IDisposable
{
    public const int Interactions = 50;
    public const int InReach = 10;

    public InteractionScenario(HalvexProjectAsset project)
    {
        Backend = new HeadlessBackend(320, 200, 0.02);
        EngineHost.Initialize(Backend, Path.GetTempPath());
        Halvex.Reset();
        Halvex.Initialize(project);
        Halvex.Game.Running = true;
        Halvex.GameControls!.interaction.moveToInteraction.useMoveToInteraction = false;
        var player = new GameObject("player");
        Halvex.Control.ControlledPlayer = player;
        var reach = new GameObject("reach");
        reach.transform.SetParent(player.transform, false);
        SphereCollider sphere = reach.AddComponent<SphereCollider>();
        (sphere.isTrigger, sphere.radius) = (true, InReach - 0.5f);
        reach.AddComponent<Rigidbody>().isKinematic = true;
        Controller = reach.AddComponent<InteractionController>();
        Controller.interactWithNearest = true;
        List = new EventInteraction[Interactions];
        for (int i = 0; i < Interactions; i++)
        {
            // The farther ones first, so that every sort has work to do.
            var owner = new GameObject("interaction " + i) { transform = { position = new Vector3(Interactions - 1 - i, 0, 0) } };
            owner.SetActive(false);
            owner.AddComponent<BoxCollider>().size = new Vector3(0.4f, 0.4f, 0.4f);
            EventInteraction interaction = owner.AddComponent<EventInteraction>();
            (interaction.startType, interaction.autoDestroy) = (EventStartType.Interact, false);
            owner.SetActive(true);
            List[i] = interaction;
        }
        EngineHost.RunFrame();
        EngineHost.RunFrame();
    }

    public HeadlessBackend Backend { get; }

    public InteractionController Controller { get; }

    public EventInteraction[] List { get; }

    public void Frame() => EngineHost.RunFrame();

    /// <summary>The nearest interaction in reach is asked to start; the frame after lets the next request in.</summary>
    public bool Interact()
    {
        bool started = Controller.Interact();
        EngineHost.RunFrame();
        return started;
    }

    public void Dispose()
    {
        Halvex.Reset();
        EngineHost.Reset();
    }
}
