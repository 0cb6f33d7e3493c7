/*
 * Checks the angle and sector maths of VectorHelper and the stick-to-world direction of
 * InputHelper. Transforms are placed by At or built in the test, and the expected numbers follow
 * from their position and yaw alone. Local variants measure from the origin's own facing, global
 * ones from the world axes. On XZ straight ahead is +z, on XY it is +y, and positive angles turn
 * towards +x.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Utilities;

public class OrientationTests : HeadlessFixture
{
    public OrientationTests()
        : base(startEngine: false)
    {
    }

    private static Transform At(Vector3 position, float yaw = 0)
    {
        Transform transform = new GameObject("probe").transform;
        transform.position = position;
        transform.rotation = Quaternion.Euler(0, yaw, 0);
        return transform;
    }

    /// <summary>
    /// Diagonals belong to the front and the sides: (1, 1) at 45 degrees is Front, while (1, -1) at
    /// 135 degrees is still Right. The last row raises the target by 5, which must not count on XZ.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f, Orientation.Front)]
    [InlineData(-1f, 0f, 1f, Orientation.Front)]
    [InlineData(1f, 0f, 0f, Orientation.Right)]
    [InlineData(1f, 0f, -1f, Orientation.Right)]
    [InlineData(-1f, 0f, 0f, Orientation.Left)]
    [InlineData(-1f, 0f, -1f, Orientation.Left)]
    [InlineData(0f, 0f, -1f, Orientation.Back)]
    [InlineData(0.1f, 5f, -1f, Orientation.Back)]
    public void GetOrientationSectorsOnXZ(float x, float y, float z, Orientation expected)
    {
        // An origin away from zero shows that the offset between the two is measured, not the
        // target's absolute position.
        Transform origin = At(new Vector3(10, 0, 10));
        Assert.Equal(expected, VectorHelper.GetOrientation(origin, At(new Vector3(10 + x, y, 10 + z)), HorizontalPlaneType.XZ));
    }

    [Fact]
    public void GetOrientationLocalFollowsTheRotationGlobalDoesNot()
    {
        // A yaw of 90 turns forward from +z to +x, so a target at (5, 0, 0) is straight ahead
        // locally but 90 degrees to the right globally.
        Transform origin = At(Vector3.zero, yaw: 90);
        Transform other = At(new Vector3(5, 0, 0));
        Assert.Equal(Orientation.Front, VectorHelper.GetOrientation(origin, other, HorizontalPlaneType.XZ));
        Assert.Equal(Orientation.Right, VectorHelper.GetOrientationGlobal(origin, other, HorizontalPlaneType.XZ));
        Assert.Equal(0f, VectorHelper.HorizontalAngle(origin, other.position, HorizontalPlaneType.XZ), 3);
        Assert.Equal(90f, VectorHelper.HorizontalAngleGlobal(origin, other.position, HorizontalPlaneType.XZ), 3);
    }

    [Fact]
    public void HorizontalAngleOnXYStraightAheadIsPlusY()
    {
        Transform origin = At(Vector3.zero);
        // The z of 9 is dropped on XY, which leaves (1, 1), halfway between +y and +x.
        Assert.Equal(45f, VectorHelper.HorizontalAngle(origin, new Vector3(1, 1, 9), HorizontalPlaneType.XY), 3);
        Assert.Equal(-90f, VectorHelper.HorizontalAngle(origin, new Vector3(-1, 0, 0), HorizontalPlaneType.XY), 3);
    }

    [Fact]
    public void HorizontalDirectionAngleIsTheTargetsFacingSeenFromOrigin()
    {
        // By position the target would be at 45 degrees, but only its yaw relative to the origin's
        // counts: 90 - 0 = 90, and below 0 - 90 = -90.
        Assert.Equal(90f, VectorHelper.HorizontalDirectionAngle(At(Vector3.zero), At(new Vector3(3, 0, 3), yaw: 90), HorizontalPlaneType.XZ), 3);
        Assert.Equal(-90f, VectorHelper.HorizontalDirectionAngle(At(Vector3.zero, yaw: 90), At(Vector3.zero), HorizontalPlaneType.XZ), 3);
    }

    [Fact]
    public void MissingTransformsGiveNone()
    {
        Assert.Equal(Orientation.None, VectorHelper.GetOrientation(null, At(Vector3.zero), HorizontalPlaneType.XZ));
        Assert.Equal(Orientation.None, VectorHelper.GetOrientationGlobal(At(Vector3.zero), null, HorizontalPlaneType.XZ));
    }

    [Fact]
    public void GetDirectionJoystickDropsPitchKeepsYawOnXZ()
    {
        Transform camera = new GameObject("camera").transform;
        camera.rotation = Quaternion.Euler(45, 90, 0);
        // The camera looks 45 degrees down, yet the result lies flat and has length 1, because the
        // pitch is dropped before the direction is scaled.
        Vector3 up = InputHelper.GetDirectionJoystick(0, 1, camera, HorizontalPlaneType.XZ, 0);
        // Without a transform the last argument supplies the yaw. Half a stick push still gives a
        // direction of length 1.
        Vector3 turned = InputHelper.GetDirectionJoystick(0, 0.5f, null, HorizontalPlaneType.XZ, 90);
        // A push this small counts as no input and gives exactly zero, not a normalized direction.
        Vector3 none = InputHelper.GetDirectionJoystick(0, 0.000001f, camera, HorizontalPlaneType.XZ, 0);
        Assert.Equal((1f, 0f, 0f), (MathF.Round(up.x, 4), MathF.Round(up.y, 4), MathF.Round(up.z, 4)));
        Assert.Equal((1f, 0f, 0f), (MathF.Round(turned.x, 4), MathF.Round(turned.y, 4), MathF.Round(turned.z, 4)));
        Assert.Equal(Vector3.zero, none);
    }

    [Fact]
    public void GetDirectionJoystickOnXYStaysInThePlane()
    {
        Transform transform = new GameObject("player").transform;
        // An input of 3 also comes out with length 1.
        Vector3 d = InputHelper.GetDirectionJoystick(0, 3, transform, HorizontalPlaneType.XY, 0);
        Assert.Equal((0f, 1f, 0f), (MathF.Round(d.x, 4), MathF.Round(d.y, 4), MathF.Round(d.z, 4)));
    }
}
