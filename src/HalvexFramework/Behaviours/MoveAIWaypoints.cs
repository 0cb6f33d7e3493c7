using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Behaviours;

/// <summary>
/// The waypoints a move AI walks: points given by objects, in order or at random, or a random patrol point it
/// draws itself. It keeps where along them the AI stands; the move AI decides when to go on.
/// </summary>
public sealed class MoveAIWaypoints
{
    /// <summary>Random patrol gives up after this many draws inside no-patrol zones.</summary>
    public const int PatrolDraws = 16;

    private readonly List<Vector3> waypoint = [];
    private int waypointIndex;
    private bool useRandomWaypoints = true;
    private bool waypointRandomOrder;
    private bool patrolWarned;

    public IReadOnlyList<Vector3> Points => waypoint;

    public int Count => waypoint.Count;

    /// <summary>Whether the points are random patrol points rather than given ones.</summary>
    public bool UsesRandom => useRandomWaypoints;

    /// <summary>The point the AI walks to, the nearest in the list when the index stands outside it; needs a point.</summary>
    public Vector3 Target => waypoint[Math.Clamp(waypointIndex, 0, waypoint.Count - 1)];

    /// <summary>Takes the positions of the live objects as the points, walked from the first (or at random).</summary>
    public void Set(IReadOnlyList<GameObject?>? objects, bool randomOrder)
    {
        waypoint.Clear();
        if (objects != null)
        {
            for (int i = 0; i < objects.Count; i++)
            {
                if (objects[i] is { } point && !EngineObject.IsMissing(point))
                {
                    waypoint.Add(point.transform.position);
                }
            }
        }
        waypointRandomOrder = randomOrder;
        useRandomWaypoints = false;
        waypointIndex = -1;
    }

    public void Clear()
    {
        waypointIndex = -1;
        useRandomWaypoints = true;
        waypoint.Clear();
    }

    /// <summary>From now on the AI patrols at random points.</summary>
    public void UseRandom() => useRandomWaypoints = true;

    /// <summary>Goes on to the next given point, or to one at random for a random order.</summary>
    public void StepOn() => waypointIndex = waypointRandomOrder ? EngineWrapper.Range(0, waypoint.Count) : waypointIndex + 1;

    /// <summary>The point to walk to, the first when the index ran out of the list; false without points.</summary>
    public bool Current(out Vector3 point)
    {
        if (waypointIndex < 0 || waypointIndex >= waypoint.Count)
        {
            waypointIndex = 0;
        }
        if (waypoint.Count == 0)
        {
            point = default;
            return false;
        }
        point = waypoint[waypointIndex];
        return true;
    }

    /// <summary>
    /// Draws a random point in the square around the centre in place of the points; drawn again inside no-patrol
    /// zones, a bounded number of times. False when every draw fell in one, which leaves no point.
    /// </summary>
    public bool Draw(Vector3 centre, float radius, HorizontalPlaneType plane)
    {
        useRandomWaypoints = true;
        waypoint.Clear();
        waypointIndex = 0;
        for (int draw = 0; draw < PatrolDraws; draw++)
        {
            Vector3 point = centre;
            point.x += EngineWrapper.Range(-radius, radius);
            float offset = EngineWrapper.Range(-radius, radius);
            if (plane == HorizontalPlaneType.XY)
            {
                point.y += offset;
            }
            else
            {
                point.z += offset;
            }
            if (!Halvex.Game.Scene.WithinNoRandomPatrol(point))
            {
                waypoint.Add(point);
                return true;
            }
        }
        return false;
    }

    /// <summary>True the first time only: a failed patrol draw is warned about once.</summary>
    public bool WarnsOnce()
    {
        if (patrolWarned)
        {
            return false;
        }
        patrolWarned = true;
        return true;
    }
}
