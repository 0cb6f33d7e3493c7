using Engine.Mathematics;
using Engine.Objects;

namespace Engine.Physics;

/// <summary>
/// Remembers the local poses and parents along a transform's chain to its root, so a query can tell cheaply
/// whether the world matrix may have changed without rebuilding it.
/// </summary>
internal sealed class PoseWatch
{
    private Link[] _links = new Link[2];
    private int _depth = -1;

    public bool Changed(Transform transform)
    {
        int i = 0;
        for (Transform? t = transform; t is not null; t = t.parentTransform, i++)
        {
            if (i >= _depth) return true;
            ref Link link = ref _links[i];
            if (!ReferenceEquals(link.Transform, t) || !Same(link.Position, t.localPosition) ||
                !Same(link.Rotation, t.localRotation) || !Same(link.Scale, t.localScale))
                return true;
        }
        return i != _depth;
    }

    public void Capture(Transform transform)
    {
        int i = 0;
        for (Transform? t = transform; t is not null; t = t.parentTransform, i++)
        {
            if (i == _links.Length) Array.Resize(ref _links, _links.Length * 2);
            _links[i] = new Link { Transform = t, Position = t.localPosition, Rotation = t.localRotation, Scale = t.localScale };
        }
        for (int k = i; k < _links.Length; k++) _links[k] = default;
        _depth = i;
    }

    public void Forget() => _depth = -1;

    private static bool Same(Vector3 a, Vector3 b) => a.x == b.x && a.y == b.y && a.z == b.z;

    private static bool Same(Quaternion a, Quaternion b) => a.x == b.x && a.y == b.y && a.z == b.z && a.w == b.w;

    private struct Link
    {
        public Transform? Transform;
        public Vector3 Position;
        public Quaternion Rotation;
        public Vector3 Scale;
    }
}
