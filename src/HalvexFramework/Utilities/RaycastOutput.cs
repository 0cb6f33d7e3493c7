using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;

namespace HalvexFramework.Utilities;

/// <summary>One ray hit in a form shared by the 3D and 2D worlds; an empty output stands for a miss.</summary>
public class RaycastOutput
{
    public float distance = float.PositiveInfinity;
    public Vector3 point = Vector3.zero;
    public Vector3 normal = Vector3.zero;
    public Transform? transform;

    public RaycastOutput()
    {
    }

    /// <summary>From a 3D hit; distance is measured from origin to the hit point.</summary>
    public RaycastOutput(RaycastHit hit, Vector3 origin)
    {
        point = hit.point;
        normal = hit.normal;
        transform = hit.transform;
        distance = Vector3.Distance(origin, point);
    }

    /// <summary>From a 2D hit widened to z = 0; an origin off that plane adds its height to the distance.</summary>
    public RaycastOutput(RaycastHit2D hit, Vector3 origin)
    {
        point = new Vector3(hit.point.x, hit.point.y, 0f);
        normal = new Vector3(hit.normal.x, hit.normal.y, 0f);
        transform = hit.transform;
        distance = Vector3.Distance(origin, point);
    }

    /// <summary>Refills the record in place, for rays cast every frame.</summary>
    public void Set(Vector3 hitPoint, Vector3 hitNormal, Transform? hitTransform, Vector3 origin)
    {
        point = hitPoint;
        normal = hitNormal;
        transform = hitTransform;
        distance = Vector3.Distance(origin, point);
    }
}
