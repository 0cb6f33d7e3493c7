using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.PhysicsSystem;

/// <summary>
/// A triangle mesh in the object's local space, hit from either side. Larger meshes get a bounds tree of
/// their own over the triangles, built once per mesh change.
/// </summary>
public sealed class MeshCollider : Collider
{
    private const int TriangleTreeThreshold = 16;

    private Vector3[] _vertices = Array.Empty<Vector3>();
    private int[] _triangles = Array.Empty<int>();
    private readonly BoundsTree _triangleTree = new();
    private bool _useTree;
    private Bounds _localBounds;
    private Matrix4x4 _worldToLocal;
    private bool _degenerate;
    private Mesh? _sharedMesh;

    /// <summary>The mesh whose triangles are the collider's; its data is copied when assigned, so assign again after editing it.</summary>
    public Mesh? sharedMesh
    {
        get => _sharedMesh;
        set
        {
            _sharedMesh = value;
            if (value is null) SetMesh(ReadOnlySpan<Vector3>.Empty, ReadOnlySpan<int>.Empty);
            else SetMesh(value.vertices, value.triangles);
        }
    }

    public ReadOnlySpan<Vector3> vertices => _vertices;

    public ReadOnlySpan<int> triangles => _triangles;

    /// <summary>Sets the mesh: vertex positions and three vertex indices per triangle. The arrays are copied.</summary>
    public void SetMesh(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> triangles)
    {
        if (triangles.Length % 3 != 0)
            throw new ArgumentException($"triangle index count {triangles.Length} is not a multiple of 3", nameof(triangles));
        foreach (int index in triangles)
            if ((uint)index >= (uint)vertices.Length)
                throw new ArgumentOutOfRangeException(nameof(triangles), index, $"triangle index outside the {vertices.Length} vertices");
        _vertices = vertices.ToArray();
        _triangles = triangles.ToArray();
        RebuildLocal();
        MarkShapeChanged();
    }

    // Like a renderer's mesh filter, a mesh collider added without a mesh takes the object's mesh.
    protected override void Awake()
    {
        if (_sharedMesh is null && _triangles.Length == 0 && GetComponent<MeshFilter>()?.sharedMesh is { } mesh) sharedMesh = mesh;
    }

    private void RebuildLocal()
    {
        int count = _triangles.Length / 3;
        _localBounds = default;
        if (_vertices.Length > 0)
        {
            _localBounds = new Bounds(_vertices[0], Vector3.zero);
            for (int i = 1; i < _vertices.Length; i++) _localBounds.Encapsulate(_vertices[i]);
        }
        _useTree = count > TriangleTreeThreshold;
        if (!_useTree)
        {
            _triangleTree.Build(default, default, 0);
            return;
        }
        var mins = new Vector3[count];
        var maxs = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            Vector3 a = _vertices[_triangles[3 * i]], b = _vertices[_triangles[3 * i + 1]], c = _vertices[_triangles[3 * i + 2]];
            mins[i] = Vector3.Min(a, Vector3.Min(b, c));
            maxs[i] = Vector3.Max(a, Vector3.Max(b, c));
        }
        _triangleTree.Build(mins, maxs, count);
    }

    internal override Bounds UpdateWorldShape(in Matrix4x4 localToWorld)
    {
        _degenerate = MathF.Abs(localToWorld.determinant) < 1e-18f;
        _worldToLocal = _degenerate ? default : localToWorld.inverse;
        return TransformBox(in localToWorld, _localBounds.center, _localBounds.extents);
    }

    internal override bool RaycastShape(Vector3 origin, Vector3 direction, float maxDistance,
        out float distance, out Vector3 normal, out int triangleIndex)
    {
        distance = 0f;
        normal = default;
        triangleIndex = -1;
        if (_degenerate || _triangles.Length == 0) return false;
        var visitor = new TriangleVisitor(this, _worldToLocal.MultiplyPoint3x4(origin), _worldToLocal.MultiplyVector(direction));
        if (_useTree)
        {
            _triangleTree.Raycast(visitor.Origin, visitor.Direction, maxDistance, ref visitor);
        }
        else
        {
            float limit = maxDistance;
            for (int i = 0; i < _triangles.Length / 3; i++) visitor.Visit(i, ref limit);
        }
        if (visitor.Triangle < 0 || visitor.Distance > maxDistance) return false;
        distance = visitor.Distance;
        normal = NormalToWorld(in _worldToLocal, visitor.LocalNormal);
        triangleIndex = visitor.Triangle;
        return true;
    }

    private struct TriangleVisitor : IRayLeafVisitor
    {
        private readonly MeshCollider _mesh;
        public readonly Vector3 Origin;
        public readonly Vector3 Direction;
        public float Distance;
        public Vector3 LocalNormal;
        public int Triangle;

        public TriangleVisitor(MeshCollider mesh, Vector3 origin, Vector3 direction)
        {
            _mesh = mesh;
            Origin = origin;
            Direction = direction;
            Distance = float.PositiveInfinity;
            LocalNormal = default;
            Triangle = -1;
        }

        public void Visit(int item, ref float maxDistance)
        {
            int[] tris = _mesh._triangles;
            Vector3[] v = _mesh._vertices;
            if (!RayGeometry.RayTriangle(Origin, Direction, v[tris[3 * item]], v[tris[3 * item + 1]], v[tris[3 * item + 2]],
                    maxDistance, out float t, out Vector3 n))
                return;
            if (t >= Distance) return;
            Distance = t;
            LocalNormal = n;
            Triangle = item;
            maxDistance = t;
        }
    }
}
