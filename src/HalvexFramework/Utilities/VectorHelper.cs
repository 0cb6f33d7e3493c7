/*
 * Gathers the vector and space calculations the framework shares: screen and GUI conversion, touch
 * averages, component limits, distances, horizontal angles and vector operators. The horizontal
 * plane decides which axis is height: z for XY, y otherwise. Distances take that plane from the
 * game settings unless it is passed in, while the angle methods always have it passed.
 * Orientations are built in steps, from a position to a signed angle in degrees and then to one of
 * four sides. Missing cameras and transforms give neutral results instead of exceptions.
 */
using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;

namespace HalvexFramework.Utilities;

public static class VectorHelper
{
    /// <summary>
    /// The result is not normalised: its length is the distance between the points.
    /// </summary>
    public static Vector3 GetDirection(Vector3 origin, Vector3 target)
    {
        return target - origin;
    }

    /// <summary>
    /// The rotation turns about the origin, so the pivot is moved there first and added back
    /// afterwards. Half a turn about y takes (2, 0, 0) around (1, 0, 0) to (0, 0, 0).
    /// </summary>
    public static Vector3 RotateAround(Vector3 point, Vector3 pivot, Quaternion angle)
    {
        return angle * (point - pivot) + pivot;
    }

    public static Quaternion LookAt(Vector3 origin, Vector3 target)
    {
        return Quaternion.LookRotation(target - origin, Vector3.up);
    }

    // Screen pixels (origin bottom left) to GUI units of the design screen (origin top left).
    public static Vector3 ScreenToGUI(Vector3 point)
    {
        // The y axis is flipped in pixels before the matrix scales to GUI units; at a height of
        // 1080, y 1000 becomes 80.
        return HalvexCore.Instance.UIMatrix.RevertMatrix.MultiplyPoint3x4(new Vector3(point.x, Screen.height - point.y, point.z));
    }

    // z keeps the depth in front of the camera; without a camera the zero vector.
    public static Vector3 WorldToScreenPosition(Vector3 worldPosition, bool fullScreen)
    {
        Camera? camera = GameCamera.Current;
        if (EngineObject.IsMissing(camera))
        {
            return Vector3.zero;
        }
        Vector3 s = camera.WorldToScreenPoint(worldPosition);
        var p = new Vector3(s.x, Screen.height - s.y, s.z);
        HalvexCore core = HalvexCore.Instance;
        // The two matrices undo different GUI layouts, so the flag must match the one the result
        // is drawn in.
        return (fullScreen ? core.FullScreenRevertMatrix : core.UIMatrix.RevertMatrix).MultiplyPoint3x4(p);
    }

    // Whole pixels: odd sizes round the centre down.
    public static Vector3 GetScreenCenter()
    {
        Camera? camera = GameCamera.Current;
        return EngineObject.IsMissing(camera)
            ? new Vector3(Screen.width / 2, Screen.height / 2, 0)
            : new Vector3(camera.pixelWidth / 2, camera.pixelHeight / 2, 0);
    }

    // A margin of a tenth of the view on each side counts as visible.
    public static bool IsVisible(Vector3 worldPosition)
    {
        Camera? camera = GameCamera.Current;
        if (EngineObject.IsMissing(camera))
        {
            return false;
        }
        Vector3 v = camera.WorldToViewportPoint(worldPosition);
        // The depth test is needed because a point behind the camera can still project into the x
        // and y range.
        return v.x >= -0.1f && v.x <= 1.1f && v.y >= -0.1f && v.y <= 1.1f && v.z >= 0;
    }

    // The mean over the first touchCount current touches; with fewer touches than asked for,
    // the mean of those there are.
    public static Vector3 GetTouchPosition(int touchCount)
    {
        return MeanTouch(touchCount, moved: false);
    }

    /// <summary>
    /// Averages the movement of the touches instead of their positions: moves of (4, 0) and (2, 2)
    /// give (3, 1).
    /// </summary>
    public static Vector3 GetTouchMove(int touchCount)
    {
        return MeanTouch(touchCount, moved: true);
    }

    private static Vector3 MeanTouch(int touchCount, bool moved)
    {
        int count = Math.Min(touchCount, Input.touchCount);
        // Covers no touches as well as a requested count of 0 or less, and keeps the division
        // below from dividing by zero.
        if (count < 1)
        {
            return Vector3.zero;
        }
        float x = 0;
        float y = 0;
        for (int i = 0; i < count; i++)
        {
            Touch touch = Input.GetTouch(i);
            Vector2 p = moved ? touch.deltaPosition : touch.position;
            x += p.x;
            y += p.y;
        }
        return new Vector3(x / count, y / count, 0);
    }

    /// <summary>
    /// Limits each component by itself, not the length, so the direction may change: (3, 4, 0)
    /// limited to 0 to 2 becomes (2, 2, 0).
    /// </summary>
    public static void LimitVector3(ref Vector3 v, float min, float max)
    {
        ValueHelper.Limit(ref v.x, min, max);
        ValueHelper.Limit(ref v.y, min, max);
        ValueHelper.Limit(ref v.z, min, max);
    }

    public static void LimitVector2(ref Vector2 v, float min, float max)
    {
        ValueHelper.Limit(ref v.x, min, max);
        ValueHelper.Limit(ref v.y, min, max);
    }

    public static void SecureRotationVector(ref Vector3 v)
    {
        ValueHelper.SecureRotation(ref v.x);
        ValueHelper.SecureRotation(ref v.y);
        ValueHelper.SecureRotation(ref v.z);
    }

    /// <summary>
    /// Shifts each component by whole steps of change towards the range from min to max; components
    /// already inside are untouched.
    /// </summary>
    public static void SecureVector(ref Vector3 v, float min, float max, float change)
    {
        v.x = SecureComponent(v.x, min, max, change);
        v.y = SecureComponent(v.y, min, max, change);
        v.z = SecureComponent(v.z, min, max, change);
    }

    // The result of adding (or subtracting) change until the value is in range, computed
    // by remainder: stepping would never end for an infinite value, a step of 0 or less,
    // or a value so large that adding one step does not change it.
    private static float SecureComponent(float value, float min, float max, float change)
    {
        // Written as a negation so that a NaN step is caught too, since every comparison with NaN
        // is false.
        if (!float.IsFinite(value) || !(change > 0) || !float.IsFinite(change))
        {
            return value;
        }
        double result = value;
        if (result < min)
        {
            // The remainder keeps the sign of the dividend, so rest is 0 or negative here. With
            // min 0 and step 360, -370 leaves -10 and gives 350, while -720 leaves 0 and gives
            // min.
            double rest = (result - min) % change;
            result = rest < 0 ? min + rest + change : min;
        }
        // Tested separately from the lower bound because a raised value can pass max when the step
        // is wider than the range. With max 360 and step 360, 730 leaves 10 and gives 10.
        if (result > max)
        {
            double rest = (result - max) % change;
            result = rest > 0 ? max + rest - change : max;
        }
        return (float)result;
    }

    // Whole turns are removed towards zero; the sign stays.
    public static void ToAngle(ref Vector3 v)
    {
        v.x = RemoveTurns(v.x);
        v.y = RemoveTurns(v.y);
        v.z = RemoveTurns(v.z);
    }

    /// <summary>
    /// -730 becomes -10 and 730 becomes 10. Exactly 360 stays, whereas -360 becomes 0.
    /// </summary>
    private static float RemoveTurns(float x)
    {
        if (x < 0)
        {
            return x + MathF.Truncate(x / -360f) * 360f;
        }
        return x > 360 ? x - MathF.Truncate(x / 360f) * 360f : x;
    }

    // Read anew at each call: the game settings may be reloaded.
    internal static HorizontalPlaneType GamePlane => Halvex.GameSettings?.horizontalPlane ?? HorizontalPlaneType.XZ;

    public static float Distance(Vector3 v1, Vector3 v2, bool ignoreHeightDistance)
    {
        return Distance(v1, v2, ignoreHeightDistance, GamePlane);
    }

    public static float Distance(GameObject? user, GameObject? target, bool ignoreHeightDistance)
    {
        if (EngineObject.IsMissing(user) || EngineObject.IsMissing(target))
        {
            // Infinity exceeds every finite range, so a missing object does not count as near.
            return float.PositiveInfinity;
        }
        return Distance(user.transform.position, target.transform.position, ignoreHeightDistance, GamePlane);
    }

    public static float Distance(Vector3 v1, Vector3 v2, bool ignoreHeightDistance, HorizontalPlaneType horizontalPlane)
    {
        if (ignoreHeightDistance)
        {
            // Copying one height onto the other removes that axis from the distance; the vectors
            // are value copies, so the caller's stay unchanged. On the XZ plane, (0, 0, 0) to (3,
            // 10, 4) gives 5.
            if (horizontalPlane == HorizontalPlaneType.XY)
            {
                v1.z = v2.z;
            }
            else
            {
                v1.y = v2.y;
            }
        }
        return Vector3.Distance(v1, v2);
    }

    // 0 is straight ahead, positive angles lie to the right; position in origin's local space, scale included.
    public static float HorizontalAngle(Transform? origin, Vector3 position, HorizontalPlaneType planeType)
    {
        if (EngineObject.IsMissing(origin))
        {
            return 0;
        }
        return PlaneAngle(origin.InverseTransformPoint(position), planeType);
    }

    // In world axes: origin's rotation is ignored.
    public static float HorizontalAngleGlobal(Transform? origin, Vector3 position, HorizontalPlaneType planeType)
    {
        if (EngineObject.IsMissing(origin))
        {
            return 0;
        }
        return PlaneAngle(position - origin.position, planeType);
    }

    // The angle of target's facing as seen from origin.
    public static float HorizontalDirectionAngle(Transform? origin, Transform? target, HorizontalPlaneType planeType)
    {
        if (EngineObject.IsMissing(origin) || EngineObject.IsMissing(target))
        {
            return 0;
        }
        return PlaneAngle(origin.InverseTransformDirection(target.forward), planeType);
    }

    /// <summary>
    /// Passing x first measures the angle from the forward axis instead of from x: on XZ, (0, 0, 1)
    /// gives 0, (1, 0, 0) gives 90 and (-1, 0, 0) gives -90. The result lies between -180 and 180,
    /// as ToOrientation expects.
    /// </summary>
    private static float PlaneAngle(Vector3 p, HorizontalPlaneType planeType)
    {
        return MathF.Atan2(p.x, planeType == HorizontalPlaneType.XY ? p.y : p.z) * 57.29578f;
    }

    /// <summary>
    /// Tells on which side of transform the other one stands, relative to where transform faces;
    /// GetOrientationGlobal answers the same along the world axes.
    /// </summary>
    public static Orientation GetOrientation(Transform? transform, Transform? other, HorizontalPlaneType planeType)
    {
        if (EngineObject.IsMissing(transform) || EngineObject.IsMissing(other))
        {
            return Orientation.None;
        }
        return ToOrientation(HorizontalAngle(transform, other.position, planeType));
    }

    public static Orientation GetOrientationGlobal(Transform? transform, Transform? other, HorizontalPlaneType planeType)
    {
        if (EngineObject.IsMissing(transform) || EngineObject.IsMissing(other))
        {
            return Orientation.None;
        }
        return ToOrientation(HorizontalAngleGlobal(transform, other.position, planeType));
    }

    // Closed intervals tested in order, so exactly 45 and -45 are Front, 135 Right, -135 Left.
    private static Orientation ToOrientation(float angle)
    {
        if (angle >= -45 && angle <= 45)
        {
            return Orientation.Front;
        }
        if (angle >= 45 && angle <= 135)
        {
            return Orientation.Right;
        }
        if (angle >= -135 && angle <= -45)
        {
            return Orientation.Left;
        }
        if ((angle >= 135 && angle <= 180) || (angle >= -180 && angle <= -135))
        {
            return Orientation.Back;
        }
        // A NaN angle fails all the tests above and ends here.
        return Orientation.None;
    }

    /// <summary>
    /// Takes degrees and measures them from the positive y axis towards positive x, as PlaneAngle
    /// does: with radius 2 around the origin, 0 gives (0, 2) and 90 gives (2, 0).
    /// </summary>
    public static Vector2 CirclePosition(Vector2 center, float radius, float angle)
    {
        float radians = angle * 0.017453292f;
        return new Vector2(center.x + MathF.Sin(radians) * radius, center.y + MathF.Cos(radians) * radius);
    }

    public static void UseOperator(ref Vector3 result, Vector3 value, Vector3Operator op)
    {
        switch (op)
        {
            case Vector3Operator.Add:
                result += value;
                break;
            case Vector3Operator.Sub:
                result -= value;
                break;
            case Vector3Operator.Set:
                result = value;
                break;
            case Vector3Operator.Cross:
                // The order of the operands matters: swapping them reverses the result's
                // direction.
                result = Vector3.Cross(result, value);
                break;
            case Vector3Operator.Min:
                result = new Vector3(MathF.Min(result.x, value.x), MathF.Min(result.y, value.y), MathF.Min(result.z, value.z));
                break;
            case Vector3Operator.Max:
                result = new Vector3(MathF.Max(result.x, value.x), MathF.Max(result.y, value.y), MathF.Max(result.z, value.z));
                break;
            case Vector3Operator.Scale:
                result = new Vector3(result.x * value.x, result.y * value.y, result.z * value.z);
                break;
            case Vector3Operator.Project:
                float sqr = Vector3.Dot(value, value);
                // Dividing by the squared length makes the operand's length irrelevant: (3, 4, 0)
                // projected on (2, 0, 0) gives 2 * 6 / 4, so (3, 0, 0). An operand without length
                // has no direction and gives zero.
                result = sqr < float.Epsilon ? Vector3.zero : value * (Vector3.Dot(result, value) / sqr);
                break;
            case Vector3Operator.Reflect:
                // Off a normal of any length: unnormalised, the reflection would scale with the normal.
                var normal = Vector3.Normalize(value);
                // Taking away twice the part along the normal flips that part and keeps the rest:
                // (1, -1, 0) off (0, 5, 0) becomes (1, 1, 0).
                result -= 2 * Vector3.Dot(normal, result) * normal;
                break;
        }
    }
}
