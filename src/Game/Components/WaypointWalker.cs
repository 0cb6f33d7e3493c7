using Engine.Mathematics;
using Engine.Navigation;
using Engine.Objects;
using Engine.Timing;

namespace Game.Components;

/// <summary>
/// Sends the object's navigation agent from point to point, round and round, resting a moment at each: a sign of
/// life for the sample's scenes. Scene files set the points (world positions) and the rest.
/// </summary>
public sealed class WaypointWalker : Behaviour
{
    public Vector3[] points = [];

    /// <summary>Seconds to stand at each point.</summary>
    public float rest = 0.5f;

    private NavMeshAgent? agent;
    private int next;
    private float restingUntil;
    private bool walking;

    protected override void Start() => agent = GetComponent<NavMeshAgent>();

    protected override void Update()
    {
        if (agent is null || points.Length == 0 || !agent.isOnNavMesh) return;
        if (walking)
        {
            if (agent.remainingDistance > agent.stoppingDistance + 0.05f) return;
            walking = false;
            restingUntil = Time.time + rest;
        }

        if (Time.time < restingUntil) return;
        walking = agent.SetDestination(points[next]);
        next = (next + 1) % points.Length;
    }
}
