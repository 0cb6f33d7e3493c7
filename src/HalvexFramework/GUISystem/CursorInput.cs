using Engine.Mathematics;
using HalvexFramework.Utilities;

namespace HalvexFramework.GUISystem;

/// <summary>Two input axes that move a targeting cursor, optionally turned with the game camera.</summary>
public class CursorInput : BaseData
{
    public int verticalAxisID;

    public int horizontalAxisID;

    /// <summary>An axis counts only at or beyond this value either way.</summary>
    public float axisMinimum = 0.3f;

    public bool useCameraDirection;

    /// <summary>Degrees added to the camera's direction.</summary>
    public float cameraDirectionOffset;

    /// <summary>The direction the axes point on the plane; zero while neither counts.</summary>
    public Vector3 GetInput(HorizontalPlaneType plane)
    {
        float h = Halvex.InputKeys?.Get(horizontalAxisID)?.GetAxis() ?? 0;
        float v = Halvex.InputKeys?.Get(verticalAxisID)?.GetAxis() ?? 0;
        if (Math.Abs(h) < axisMinimum && Math.Abs(v) < axisMinimum)
        {
            return Vector3.zero;
        }
        if (useCameraDirection && Halvex.Game.Camera is { } camera)
        {
            return InputHelper.GetDirectionJoystick(h, v, camera.transform, plane, cameraDirectionOffset);
        }
        return plane switch
        {
            HorizontalPlaneType.XZ => new Vector3(h, 0, v),
            HorizontalPlaneType.XY => new Vector3(h, v, 0),
            _ => Vector3.zero,
        };
    }
}
