using HalvexFramework.Attributes;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Timing;

namespace HalvexFramework.Battles;

/// <summary>A camera position a look may choose, and how fast the camera then circles the target.</summary>
public class CamPosRotation : BaseData
{
    [HalvexEditorInfo(HalvexDataType.CameraPosition)]
    public int camPosID;

    public Vector3 axis = Vector3.zero;

    /// <summary>Degrees per second; 0 does not circle.</summary>
    public float speed;

    public void Rotate(Transform? camera, Vector3 position)
    {
        if (camera != null && speed != 0)
        {
            camera.RotateAround(position, axis, speed * Time.deltaTime);
        }
    }
}
