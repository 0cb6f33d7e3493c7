using Engine.Mathematics;
using Engine.Navigation;
using Engine.Objects;
using Engine.PhysicsSystem;

namespace Engine.Tests.Navigation;

/// <summary>A headless engine at 60 frames a second with helpers that build small levels in code.</summary>
public sealed class NavScene : HeadlessFixture
{
    public const float Cell = 0.25f;
    public const float Step = 1f / 60f;

    public NavScene() => Backend.FrameStep = Step;

    /// <summary>A box collider with its top face at the given height.</summary>
    public static BoxCollider Box(string name, Vector3 centre, Vector3 size, float yaw = 0f, float pitch = 0f)
    {
        var go = new GameObject(name);
        go.transform.position = centre;
        go.transform.rotation = Quaternion.Euler(pitch, yaw, 0f);
        BoxCollider box = go.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }

    /// <summary>A floor of the given size whose top is at y = 0, centred on the origin.</summary>
    public static BoxCollider Floor(float sizeX, float sizeZ) => Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(sizeX, 1f, sizeZ));

    /// <summary>A one-sided mesh quad rising along +x from (x0, 0) to (x1, y1), across z0..z1, facing up.</summary>
    public static MeshCollider Ramp(float x0, float x1, float y1, float z0, float z1)
    {
        MeshCollider mesh = new GameObject("Ramp").AddComponent<MeshCollider>();
        Vector3[] v = [new(x0, 0f, z0), new(x1, y1, z0), new(x1, y1, z1), new(x0, 0f, z1)];
        bool up = Vector3.Cross(v[1] - v[0], v[2] - v[0]).y > 0f;
        mesh.SetMesh(v, up ? [0, 1, 2, 0, 2, 3] : [0, 2, 1, 0, 3, 2]);
        return mesh;
    }

    public static NavMeshSurface Surface(float radius = 0.5f, float cellSize = Cell, float minRegionArea = 0.5f)
    {
        NavMeshSurface surface = new GameObject("Surface").AddComponent<NavMeshSurface>();
        surface.agentRadius = radius;
        surface.cellSize = cellSize;
        surface.cellHeight = 0.05f;
        surface.minRegionArea = minRegionArea;
        return surface;
    }

    public static NavMeshSurface Bake(float radius = 0.5f, float cellSize = Cell)
    {
        NavMeshSurface surface = Surface(radius, cellSize);
        Assert.True(surface.BuildNavMesh());
        return surface;
    }

    internal static NavMeshData Data(NavMeshSurface surface) => surface.data!;

    public static float WalkableArea(NavMeshSurface surface)
    {
        NavCells cells = Data(surface).cells;
        return cells.count * cells.cellSize * cells.cellSize;
    }

    public static float Length(NavMeshPath path)
    {
        Vector3[] c = path.corners;
        float length = 0f;
        for (int i = 1; i < c.Length; i++) length += Vector3.Distance(c[i - 1], c[i]);
        return length;
    }

    public static bool OnMesh(Vector3 point, float tolerance = 1e-3f) =>
        NavMesh.SamplePosition(point, out NavMeshHit hit, 0.5f, NavMesh.AllAreas) && HorizontalDistance(hit.position, point) <= tolerance;

    public static float HorizontalDistance(Vector3 a, Vector3 b) => new Vector2(a.x - b.x, a.z - b.z).magnitude;
}
