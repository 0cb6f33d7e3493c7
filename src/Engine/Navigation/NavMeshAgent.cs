using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;

namespace Engine.Navigation;

/// <summary>
/// Walks its object along paths on the navigation meshes. Enabled, it takes the nearest mesh point within its
/// <see cref="height"/>; with none it stays off the mesh until a mesh is baked under it, it is moved or it is
/// enabled again. Disabled, it leaves the mesh. Each frame (after the routines, in scaled time) it steers at the
/// next corner of its path, speeding up and braking at <see cref="acceleration"/>, turns at
/// <see cref="angularSpeed"/> and moves across the mesh's polygons, sliding along borders, with its height taken from
/// the mesh. A transform moved by anything else re-anchors the agent at the nearest mesh point, or takes it off the
/// mesh. Agents do not avoid each other, and <see cref="radius"/> only describes the agent: the mesh was eroded by
/// its surface's agent radius.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    private const int SteeringCorners = 4;
    private const int MaxVisited = 16;
    private const int Headroom = 8;
    private const float ArriveTolerance = 1e-3f;

    private readonly PoseWatch pose = new();
    private readonly Vector3[] steeringCorners = new Vector3[SteeringCorners];
    private readonly int[] visited = new int[MaxVisited];
    private readonly int[] visitedLinks = new int[MaxVisited];
    // The corridor runs from head (the polygon the agent is on) to tail (exclusive, the path's last polygon);
    // room before head lets polygons the agent strayed into be put in front.
    private int[] corridor = new int[32];
    private int[] corridorLinks = new int[32];
    private int head;
    private int tail;
    private NavMeshData? mesh;
    private int polygon = -1;
    private Vector3 meshPosition;
    private bool hasDestination;
    private Vector3 destinationValue;
    private Vector3 pathEnd;
    private NavMeshPathStatus statusValue = NavMeshPathStatus.PathInvalid;
    private Vector3 velocityValue;
    private Vector3 steeringValue;
    private float remainingValue;

    /// <summary>Top speed in units a second.</summary>
    public float speed { get; set; } = 3.5f;

    /// <summary>Speeding up and braking, in units a second per second.</summary>
    public float acceleration { get; set; } = 8f;

    /// <summary>Turning, in degrees a second.</summary>
    public float angularSpeed { get; set; } = 120f;

    /// <summary>The agent stops this far (along the path) before the end of its path.</summary>
    public float stoppingDistance { get; set; }

    /// <summary>Brake to a stop at the end of the path; off, the agent stops there at full speed.</summary>
    public bool autoBraking { get; set; } = true;

    public float radius { get; set; } = 0.5f;

    /// <summary>The agent's height; also how far from the mesh its object may be to be placed on it.</summary>
    public float height { get; set; } = 2f;

    /// <summary>Height of the object's position above the mesh point it stands on.</summary>
    public float baseOffset { get; set; }

    /// <summary>Areas the agent may walk on.</summary>
    public int areaMask { get; set; } = NavMesh.AllAreas;

    /// <summary>Stopped, the agent brakes and keeps its path; set false again it goes on.</summary>
    public bool isStopped { get; set; }

    public bool isOnNavMesh => mesh is not null;

    public bool hasPath => mesh is not null && tail > head;

    /// <summary>The status of the current path; invalid when there is none.</summary>
    public NavMeshPathStatus pathStatus => hasPath ? statusValue : NavMeshPathStatus.PathInvalid;

    /// <summary>Length of the rest of the path from the agent (0 without a path); exact over the next few corners, straight beyond them.</summary>
    public float remainingDistance => hasPath ? remainingValue : 0f;

    /// <summary>The position change of the last step divided by its time.</summary>
    public Vector3 velocity => velocityValue;

    /// <summary>The path corner the agent is heading for (its own mesh point without a path).</summary>
    public Vector3 steeringTarget => hasPath ? steeringValue : meshPosition;

    /// <summary>The last destination asked for; setting it is <see cref="SetDestination"/>.</summary>
    public Vector3 destination
    {
        get => hasDestination ? destinationValue : transform.position;
        set => SetDestination(value);
    }

    /// <summary>
    /// Plans a path from the agent to the mesh point nearest the target (within the agent's height). A target that
    /// cannot be reached gives a partial path. False when the agent is off the mesh or the target is off every mesh;
    /// the old path is then dropped.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        SyncPose();
        if (mesh is null) return false;
        destinationValue = target;
        hasDestination = true;
        return Replan();
    }

    /// <summary>Drops the path; the agent brakes to a stop.</summary>
    public void ResetPath()
    {
        hasDestination = false;
        ClearPath();
    }

    /// <summary>Moves the agent at once to the mesh point nearest the position (within its height), dropping its path. False when there is none.</summary>
    public bool Warp(Vector3 newPosition)
    {
        if (!isActiveAndEnabled) return false;
        if (!NavMesh.Locate(newPosition, height, areaMask, out NavMeshData? data, out int p, out Vector3 point, out _)) return false;
        mesh = data;
        polygon = p;
        meshPosition = point;
        velocityValue = Vector3.zero;
        ResetPath();
        WritePose(transform.rotation, force: true);
        return true;
    }

    /// <summary>Writes the corners of the path from the agent to its end, as many as fit; returns their number (0 without a path).</summary>
    public int GetCorners(Span<Vector3> corners)
    {
        if (!hasPath) return 0;
        return Funnel.Run(mesh!, corridor.AsSpan(head, tail - head), corridorLinks.AsSpan(head, tail - head), meshPosition, pathEnd, corners, out _);
    }

    protected override void OnEnable()
    {
        NavMesh.Agents.Add(this);
        TryPlace();
    }

    protected override void OnDisable()
    {
        NavMesh.Agents.Remove(this);
        hasDestination = false;
        LeaveMesh();
    }

    /// <summary>Puts the agent on the nearest mesh point within its height; false (staying off the mesh) when there is none.</summary>
    internal bool TryPlace()
    {
        if (!isActiveAndEnabled) return false;
        Vector3 at = transform.position - new Vector3(0f, baseOffset, 0f);
        if (NavMesh.Locate(at, height, areaMask, out NavMeshData? data, out int p, out Vector3 point, out _))
        {
            Place(data, p, point);
            return true;
        }

        pose.Capture();
        return false;
    }

    /// <summary>The agent's mesh went away: another mesh under it takes it, or it leaves.</summary>
    internal void MeshRemoved(NavMeshData data)
    {
        if (mesh != data) return;
        mesh = null;
        polygon = -1;
        if (!TryPlace())
        {
            hasDestination = false;
            LeaveMesh();
        }
    }

    internal void Step(float deltaTime)
    {
        if (deltaTime <= 0f) return;
        SyncPose();
        if (mesh is null) return;
        Vector3 start = meshPosition;
        bool moving = tail > head && !isStopped;
        float toStop = remainingValue - stoppingDistance;
        bool arrived = moving && toStop <= ArriveTolerance;
        var current = new Vector3(velocityValue.x, 0f, velocityValue.z);
        Vector3 desired = Vector3.zero;
        if (moving && !arrived)
        {
            Vector3 ahead = steeringValue - meshPosition;
            ahead.y = 0f;
            float length = ahead.magnitude;
            // Braking is a frame's mean speed on the constant-deceleration curve that stops at the end, so stops
            // take the same time whatever the frame length.
            float wanted = autoBraking ? MathF.Min(speed, MathF.Max(MathF.Sqrt(2f * acceleration * toStop) - 0.5f * acceleration * deltaTime, 0f)) : speed;
            if (length > 1e-6f) desired = ahead * (wanted / length);
        }

        Vector3 change = desired - current;
        float limit = acceleration * deltaTime;
        if (change.sqrMagnitude > limit * limit) change = change.normalized * limit;
        Vector3 move = arrived ? Vector3.zero : (current + change) * deltaTime;
        if (moving && !arrived)
        {
            // Never past the stopping point, whatever the frame length.
            float length = move.magnitude;
            if (length > toStop) move *= toStop / length;
        }

        if (move.sqrMagnitude > 0f)
        {
            polygon = SurfaceWalk.Move(mesh, polygon, meshPosition, meshPosition + move, areaMask, visited, visitedLinks, out int count, out meshPosition);
            if (tail > head && count > 1) MergeCorridor(count);
        }

        velocityValue = (meshPosition - start) / deltaTime;
        Quaternion rotation = transform.rotation;
        var flat = new Vector3(velocityValue.x, 0f, velocityValue.z);
        if (flat.sqrMagnitude > 1e-8f && angularSpeed > 0f)
            rotation = Quaternion.RotateTowards(rotation, Quaternion.LookRotation(flat), angularSpeed * deltaTime);
        WritePose(rotation, force: false);
        if (tail > head) UpdateSteering();
    }

    /// <summary>A transform moved by anything else since the agent last wrote it re-anchors the agent, or takes it off the mesh.</summary>
    private void SyncPose()
    {
        if (!pose.Changed(transform)) return;
        if (!TryPlace())
        {
            hasDestination = false;
            LeaveMesh();
        }
    }

    private void Place(NavMeshData data, int p, Vector3 point)
    {
        mesh = data;
        polygon = p;
        meshPosition = point;
        WritePose(transform.rotation, force: true);
        if (hasDestination) Replan();
        else ClearPath();
    }

    private void LeaveMesh()
    {
        mesh = null;
        polygon = -1;
        velocityValue = Vector3.zero;
        ClearPath();
        pose.Capture();
    }

    private void ClearPath()
    {
        head = tail = 0;
        statusValue = NavMeshPathStatus.PathInvalid;
        remainingValue = 0f;
        steeringValue = meshPosition;
    }

    private bool Replan()
    {
        NavMeshData data = mesh!;
        NavMeshPathStatus status = NavMesh.Plan(data, polygon, meshPosition, destinationValue, height, areaMask, out Vector3 end);
        if (status == NavMeshPathStatus.PathInvalid)
        {
            hasDestination = false;
            ClearPath();
            return false;
        }

        PathSearch search = data.search;
        int count = search.corridorCount;
        if (corridor.Length < count + 2 * Headroom)
        {
            // Doubling: an agent's paths soon stop outgrowing its corridor.
            corridor = new int[Math.Max(count + 2 * Headroom, 2 * corridor.Length)];
            corridorLinks = new int[corridor.Length];
        }

        head = Headroom;
        tail = head + count;
        Array.Copy(search.corridor, 0, corridor, head, count);
        Array.Copy(search.corridorLinks, 0, corridorLinks, head, count);
        statusValue = status;
        pathEnd = end;
        UpdateSteering();
        return true;
    }

    /// <summary>The next corners from the agent; the remaining distance along them, then straight to the end.</summary>
    private void UpdateSteering()
    {
        Span<Vector3> corners = steeringCorners;
        int count = Funnel.Run(mesh!, corridor.AsSpan(head, tail - head), corridorLinks.AsSpan(head, tail - head), meshPosition, pathEnd, corners, out bool reachedEnd);
        steeringValue = count > 1 ? corners[1] : pathEnd;
        float length = 0f;
        for (int i = 1; i < count; i++) length += Vector3.Distance(corners[i - 1], corners[i]);
        if (!reachedEnd) length += Vector3.Distance(corners[count - 1], pathEnd);
        remainingValue = length;
    }

    /// <summary>
    /// After a move through the given visited polygons: the corridor now starts where the agent is. Polygons it
    /// strayed into off the corridor are put in front, walking back to where it left the corridor.
    /// </summary>
    private void MergeCorridor(int count)
    {
        int found = -1, at = -1;
        for (int i = count - 1; i >= 0 && found < 0; i--)
        {
            for (int j = head; j < tail; j++)
            {
                if (corridor[j] != visited[i]) continue;
                found = i;
                at = j;
                break;
            }
        }

        if (found < 0)
        {
            Replan();
            return;
        }

        head = at;
        int extra = count - 1 - found;
        if (extra > head) MakeRoom(extra);
        for (int k = found + 1; k < count; k++)
        {
            int link = mesh!.linkTwin[visitedLinks[k]];
            if (link < 0) link = mesh.LinkTo(visited[k], corridor[head]);
            head--;
            corridor[head] = visited[k];
            corridorLinks[head + 1] = link;
            corridorLinks[head] = -1;
        }
    }

    private void MakeRoom(int extra)
    {
        int length = tail - head;
        int size = corridor.Length >= length + extra + 2 * Headroom ? corridor.Length : Math.Max(length + extra + 2 * Headroom, 2 * corridor.Length);
        int[] polygons = size == corridor.Length ? corridor : new int[size];
        int[] links = size == corridor.Length ? corridorLinks : new int[size];
        int newHead = extra + Headroom;
        Array.Copy(corridor, head, polygons, newHead, length);
        Array.Copy(corridorLinks, head, links, newHead, length);
        corridor = polygons;
        corridorLinks = links;
        head = newHead;
        tail = newHead + length;
    }

    private void WritePose(Quaternion rotation, bool force)
    {
        Transform t = transform;
        Vector3 position = meshPosition + new Vector3(0f, baseOffset, 0f);
        if (force || !position.Equals(t.position) || !rotation.Equals(t.rotation)) t.SetPositionAndRotation(position, rotation);
        pose.Capture();
    }
}
