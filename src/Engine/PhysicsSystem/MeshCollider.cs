/*
 * Collides a triangle mesh by working in its local space: world boxes and rays are brought in
 * through the inverse matrix, and only the results go back out. SetMesh checks and copies the
 * data, rebuilds the local box and the optional triangle tree, and marks the shape changed.
 * UpdateWorldShape caches the matrices, which the overlap and ray queries then rely on, so it must
 * have run after a move before they are right. Small meshes are scanned triangle by triangle
 * instead of through the tree.
 */
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.PhysicsSystem;

/// <summary>
/// A triangle mesh in the object's local space, hit from either side. Larger meshes get a bounds tree of
/// their own over the triangles, built once per mesh change.
/// </summary>
public sealed class MeshCollider : Collider
{
    /// <summary>
    /// The tree is used only above this count; a mesh of exactly 16 triangles is still scanned.
    /// </summary>
    private const int TriangleTreeThreshold = 16;

    private Vector3[] verticesValue = Array.Empty<Vector3>();
    private int[] trianglesValue = Array.Empty<int>();
    private readonly BoundsTree triangleTree = new();
    private bool useTree;
    private Bounds localBounds;
    private Matrix4x4 worldToLocal;
    private Matrix4x4 localToWorldValue;
    /// <summary>
    /// Set while the transform has no usable inverse; overlap and ray queries then find nothing.
    /// </summary>
    private bool degenerate;
    private Mesh? sharedMeshValue;

    /// <summary>The mesh whose triangles are the collider's; its data is copied when assigned, so assign again after editing it.</summary>
    public Mesh? sharedMesh
    {
        get => sharedMeshValue;
        set
        {
            sharedMeshValue = value;
            // Null leaves an empty mesh, for which the queries return early.
            if (value is null) SetMesh(ReadOnlySpan<Vector3>.Empty, ReadOnlySpan<int>.Empty);
            else SetMesh(value.vertices, value.triangles);
        }
    }

    public ReadOnlySpan<Vector3> vertices => verticesValue;

    public ReadOnlySpan<int> triangles => trianglesValue;

    /// <summary>Sets the mesh: vertex positions and three vertex indices per triangle. The arrays are copied.</summary>
    public void SetMesh(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> triangles)
    {
        if (triangles.Length % 3 != 0)
            throw new ArgumentException($"triangle index count {triangles.Length} is not a multiple of 3", nameof(triangles));
        foreach (int index in triangles)
        {
            // The unsigned comparison catches negative indices as well: -1 becomes 4294967295. As
            // the checks precede the assignments below, rejected input leaves the stored arrays
            // untouched.
            if ((uint)index >= (uint)vertices.Length)
                throw new ArgumentOutOfRangeException(nameof(triangles), index, $"triangle index outside the {vertices.Length} vertices");
        }

        verticesValue = vertices.ToArray();
        trianglesValue = triangles.ToArray();
        // The local box and tree must describe the new arrays by the time the world shape is next
        // refreshed from them.
        RebuildLocal();
        MarkShapeChanged();
    }

    // Like a renderer's mesh filter, a mesh collider added without a mesh takes the object's mesh.
    protected override void Awake()
    {
        // Triangles set directly through SetMesh also count as having a mesh, so they are not
        // overwritten here.
        if (sharedMeshValue is null && trianglesValue.Length == 0 && GetComponent<MeshFilter>()?.sharedMesh is { } mesh) sharedMesh = mesh;
    }

    private void RebuildLocal()
    {
        int count = trianglesValue.Length / 3;
        localBounds = default;
        if (verticesValue.Length > 0)
        {
            // Starts from the first vertex, since a default box would pull in the origin. Vertices
            // that no triangle uses still widen the box.
            localBounds = new Bounds(verticesValue[0], Vector3.zero);
            for (int i = 1; i < verticesValue.Length; i++) localBounds.Encapsulate(verticesValue[i]);
        }
        useTree = count > TriangleTreeThreshold;
        if (!useTree)
        {
            triangleTree.Build(default, default, 0);
            return;
        }
        // One box per triangle, at the triangle's own index, so an item the tree reports is a
        // triangle index.
        var mins = new Vector3[count];
        var maxs = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            Vector3 a = verticesValue[trianglesValue[3 * i]], b = verticesValue[trianglesValue[3 * i + 1]], c = verticesValue[trianglesValue[3 * i + 2]];
            mins[i] = Vector3.Min(a, Vector3.Min(b, c));
            maxs[i] = Vector3.Max(a, Vector3.Max(b, c));
        }
        triangleTree.Build(mins, maxs, count);
    }

    internal override Bounds UpdateWorldShape(in Matrix4x4 localToWorld)
    {
        // The determinant is the volume scale: a scale of (1, 0, 1) gives 0 and flattens the mesh,
        // so the inverse is not computed.
        degenerate = MathF.Abs(localToWorld.determinant) < 1e-18f;
        worldToLocal = degenerate ? default : localToWorld.inverse;
        localToWorldValue = localToWorld;
        // The world box encloses the transformed local box, so a rotated mesh may get a looser box
        // than its triangles need.
        return TransformBox(in localToWorld, localBounds.center, localBounds.extents);
    }

    /// <summary>
    /// Contacts therefore have to work on single triangles, taken from OverlapTriangles and
    /// WorldTriangle.
    /// </summary>
    internal override bool IsConvex => false;

    /// <summary>Adds the triangles whose boxes may overlap a world box; their world shapes come from <see cref="WorldTriangle"/>.</summary>
    internal void OverlapTriangles(Vector3 min, Vector3 max, List<int> results)
    {
        if (degenerate || trianglesValue.Length == 0) return;
        // Passes centre and half size: a box from (0, 0, 0) to (2, 4, 6) goes in as (1, 2, 3) and
        // (1, 2, 3). Under rotation the local box grows, so results may include triangles that
        // miss the world box. They are appended to what the list already holds.
        Bounds local = TransformBox(in worldToLocal, (min + max) * 0.5f, (max - min) * 0.5f);
        if (useTree)
        {
            triangleTree.Overlap(local.min, local.max, results);
            return;
        }
        Vector3 lo = local.min, hi = local.max;
        for (int i = 0; i < trianglesValue.Length / 3; i++)
        {
            Vector3 a = verticesValue[trianglesValue[3 * i]], b = verticesValue[trianglesValue[3 * i + 1]], c = verticesValue[trianglesValue[3 * i + 2]];
            if (BoundsTree.Overlaps(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)), lo, hi)) results.Add(i);
        }
    }

    /// <summary>
    /// Uses the matrix cached by UpdateWorldShape; the index must be a valid triangle, as nothing
    /// is checked here.
    /// </summary>
    internal ConvexShape WorldTriangle(int triangle) => ConvexShape.Triangle(
        localToWorldValue.MultiplyPoint3x4(verticesValue[trianglesValue[3 * triangle]]),
        localToWorldValue.MultiplyPoint3x4(verticesValue[trianglesValue[3 * triangle + 1]]),
        localToWorldValue.MultiplyPoint3x4(verticesValue[trianglesValue[3 * triangle + 2]]));

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance,
        out float distance, out Vector3 normal, out int triangleIndex)
    {
        distance = 0f;
        normal = default;
        triangleIndex = -1;
        if (degenerate || trianglesValue.Length == 0) return false;
        // The local direction is deliberately not normalised, so distances along the ray stay the
        // same in both spaces. At scale 2 a world direction (1, 0, 0) becomes (0.5, 0, 0), and a
        // triangle at local x = 3 is met at 6, its world distance.
        var visitor = new TriangleVisitor(this, worldToLocal.MultiplyPoint3x4(origin), worldToLocal.MultiplyVector(direction));
        if (useTree)
        {
            // The visitor is a struct, so it goes by reference; a copy would lose the hit it
            // records.
            triangleTree.Raycast(visitor.Origin, visitor.Direction, maxDistance, ref visitor);
        }
        else
        {
            float limit = maxDistance;
            for (int i = 0; i < trianglesValue.Length / 3; i++) visitor.Visit(i, ref limit);
        }
        if (visitor.Triangle < 0 || visitor.Distance > maxDistance) return false;
        distance = visitor.Distance;
        // Normals go by the transposed inverse, not by the matrix that moves points, or uneven
        // scale would tilt them off the surface.
        normal = NormalToWorld(in worldToLocal, visitor.LocalNormal);
        triangleIndex = visitor.Triangle;
        return true;
    }

    /// <summary>
    /// Keeps the nearest hit of one ray, for the tree walk and the plain scan alike. Triangle stays
    /// -1 until something is hit.
    /// </summary>
    private struct TriangleVisitor : IRayLeafVisitor
    {
        private readonly MeshCollider meshValue;
        public readonly Vector3 Origin;
        public readonly Vector3 Direction;
        public float Distance;
        public Vector3 LocalNormal;
        public int Triangle;

        public TriangleVisitor(MeshCollider mesh, Vector3 origin, Vector3 direction)
        {
            meshValue = mesh;
            Origin = origin;
            Direction = direction;
            Distance = float.PositiveInfinity;
            LocalNormal = default;
            Triangle = -1;
        }

        public void Visit(int item, ref float maxDistance)
        {
            int[] tris = meshValue.trianglesValue;
            Vector3[] v = meshValue.verticesValue;
            if (!RayGeometry.RayTriangle(Origin, Direction, v[tris[3 * item]], v[tris[3 * item + 1]], v[tris[3 * item + 2]],
                    maxDistance, out float t, out Vector3 n))
            {
                return;
            }

            // On equal distances the triangle visited first is kept.
            if (t >= Distance) return;
            Distance = t;
            LocalNormal = n;
            Triangle = item;
            // Shortens the ray for the caller, so later triangles beyond this hit are rejected and
            // the tree can skip farther boxes.
            maxDistance = t;
        }
    }
}
