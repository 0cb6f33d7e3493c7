using Engine.Mathematics;
using Engine.Objects;

namespace HalvexFramework.Utilities;

public static class InputHelper
{
    // Stick up is 0, right 90, down 180, left 270.
    public static float JoystickToAngle(float horizontalAxis, float verticalAxis, float offset)
    {
        float angle = MathF.Atan2(horizontalAxis, verticalAxis) * 57.29578f + offset;
        ValueHelper.SecureRotation(ref angle);
        return angle;
    }

    // The stick's direction in the world on the game's plane, seen from the transform; on XZ the
    // transform's pitch is dropped so that a tilted camera still moves along the ground.
    public static Vector3 GetDirectionJoystick(float horizontalAxis, float verticalAxis, Transform? transform,
        HorizontalPlaneType horizontalPlane, float directionOffset)
    {
        bool missing = EngineObject.IsMissing(transform);
        Vector3 d;
        if (horizontalPlane == HorizontalPlaneType.XY)
        {
            d = new Vector3(horizontalAxis, verticalAxis, 0);
            if (!missing)
            {
                d = transform!.TransformDirection(d);
            }
            d = Quaternion.Euler(0, 0, directionOffset) * d;
            return Normalized(new Vector3(d.x, d.y, 0));
        }
        Vector3 e = missing ? Vector3.zero : transform!.eulerAngles;
        d = Quaternion.Euler(0, e.y, e.z) * new Vector3(horizontalAxis, 0, verticalAxis);
        d = Quaternion.Euler(0, directionOffset, 0) * d;
        return Normalized(new Vector3(d.x, 0, d.z));
    }

    private static Vector3 Normalized(Vector3 v)
    {
        float length = v.magnitude;
        return length > 0.00001f ? v / length : Vector3.zero;
    }
}
