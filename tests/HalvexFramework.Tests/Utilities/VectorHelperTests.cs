/*
 * Checks the vector side of the helpers: distances on a plane, keeping components within limits,
 * vector operators and conversions between angles and directions. Methods that take a ref vector
 * change it in place, so the tests compare the same variable afterwards. The angle tests fix two
 * conventions that other code relies on: zero degrees points up, and angles grow clockwise.
 * Results from trigonometry are compared to a few decimals, not exactly.
 */
using Engine.Mathematics;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Utilities;

public class VectorHelperTests
{
    /// <summary>
    /// XZ ignores y and XY ignores z, so the offset (3, 4, 0) measures 3 on XZ and 5 on XY. An
    /// undefined plane drops y as XZ does. With ignoreHeight off all three axes count: 3, 4, 12
    /// gives 13.
    /// </summary>
    [Theory]
    [InlineData(3f, 4f, 0f, true, HorizontalPlaneType.XZ, 3f)]
    [InlineData(3f, 4f, 0f, true, HorizontalPlaneType.XY, 5f)]
    [InlineData(3f, 0f, 4f, true, HorizontalPlaneType.XY, 3f)]
    [InlineData(3f, 0f, 4f, true, HorizontalPlaneType.XZ, 5f)]
    [InlineData(3f, 4f, 12f, false, HorizontalPlaneType.XZ, 13f)]
    [InlineData(3f, 4f, 0f, true, (HorizontalPlaneType)5, 3f)]
    public void DistanceDropsTheHeightAxisOfThePlane(float x, float y, float z, bool ignoreHeight, HorizontalPlaneType plane, float expected)
    {
        Assert.Equal(expected, VectorHelper.Distance(Vector3.zero, new Vector3(x, y, z), ignoreHeight, plane), 5);
    }

    /// <summary>
    /// The sign is kept, unlike in ValueHelper.ToAngle, where -90 becomes 270. Exactly 360 is not
    /// reduced, while 725 loses two turns and leaves 5.
    /// </summary>
    [Theory]
    [InlineData(-90f, -90f)]
    [InlineData(-370f, -10f)]
    [InlineData(370f, 10f)]
    [InlineData(360f, 360f)]
    [InlineData(725f, 5f)]
    public void ToAngleRemovesTurnsTowardsZero(float component, float expected)
    {
        var v = new Vector3(component, component, component);
        VectorHelper.ToAngle(ref v);
        Assert.Equal((expected, expected, expected), (v.x, v.y, v.z));
    }

    /// <summary>
    /// Whole steps of change are added or removed until the component lies within the limits, which
    /// are themselves allowed: -540 stops at -180. With limits of 190, 1000 passes 640 and 280 and
    /// ends at -80. At -1e30 adding 360 does not alter a float, so a plain loop would never finish.
    /// Infinite input, and a change of zero or less, leave the component as it is.
    /// </summary>
    [Theory]
    [InlineData(-400f, -180f, 180f, 360f, -40f)]
    [InlineData(-540f, -180f, 180f, 360f, -180f)]
    [InlineData(200f, -180f, 180f, 360f, -160f)]
    [InlineData(900f, -180f, 180f, 360f, 180f)]
    [InlineData(1000f, -190f, 190f, 360f, -80f)]
    [InlineData(-1e30f, -180f, 180f, 360f, float.NaN)]
    [InlineData(float.NegativeInfinity, -180f, 180f, 360f, float.NegativeInfinity)]
    [InlineData(float.PositiveInfinity, -180f, 180f, 360f, float.PositiveInfinity)]
    [InlineData(-400f, -180f, 180f, 0f, -400f)]
    [InlineData(-400f, -180f, 180f, -360f, -400f)]
    public void SecureVectorEndsForEveryInput(float component, float min, float max, float change, float expected)
    {
        var v = new Vector3(component, 0, 10);
        VectorHelper.SecureVector(ref v, min, max, change);
        // NaN in the table marks a row where float precision makes the exact result meaningless,
        // so only the limits are checked.
        if (float.IsNaN(expected))
        {
            Assert.InRange(v.x, min, max);
        }
        else
        {
            Assert.Equal(expected, v.x, 3);
        }
        Assert.Equal((0f, 10f), (v.y, v.z));
    }

    /// <summary>
    /// The operand is (4, -1, 0). For Cross, x is 2 * 0 - 3 * -1 = 3, y is 3 * 4 - 1 * 0 = 12 and z
    /// is 1 * -1 - 2 * 4 = -9. An undefined operator leaves the vector alone.
    /// </summary>
    [Theory]
    [InlineData(Vector3Operator.Add, 5f, 1f, 3f)]
    [InlineData(Vector3Operator.Sub, -3f, 3f, 3f)]
    [InlineData(Vector3Operator.Set, 4f, -1f, 0f)]
    [InlineData(Vector3Operator.Cross, 3f, 12f, -9f)]
    [InlineData(Vector3Operator.Min, 1f, -1f, 0f)]
    [InlineData(Vector3Operator.Max, 4f, 2f, 3f)]
    [InlineData(Vector3Operator.Scale, 4f, -2f, 0f)]
    [InlineData((Vector3Operator)40, 1f, 2f, 3f)]
    public void UseOperatorOnVectors(Vector3Operator op, float x, float y, float z)
    {
        var result = new Vector3(1, 2, 3);
        VectorHelper.UseOperator(ref result, new Vector3(4, -1, 0), op);
        Assert.Equal((x, y, z), (result.x, result.y, result.z));
    }

    // A normal of any length reflects as its unit normal would; a zero normal leaves the vector.
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0f, 5f, 0f)]
    [InlineData(0f, -0.25f, 0f)]
    public void UseOperatorReflectsOffTheNormalisedNormal(float nx, float ny, float nz)
    {
        // Along the unit normal the vector measures -2, and taking away twice that turns y from -2
        // into 2. The sign of the normal cancels out, so the row pointing down agrees.
        var result = new Vector3(1, -2, 3);
        VectorHelper.UseOperator(ref result, new Vector3(nx, ny, nz), Vector3Operator.Reflect);
        Assert.Equal((1f, 2f, 3f), (result.x, result.y, result.z));
        var unchanged = new Vector3(1, -2, 3);
        VectorHelper.UseOperator(ref unchanged, Vector3.zero, Vector3Operator.Reflect);
        Assert.Equal((1f, -2f, 3f), (unchanged.x, unchanged.y, unchanged.z));
    }

    [Fact]
    public void UseOperatorProjectOntoZeroIsZero()
    {
        // The dot product 8 over the squared length 4 gives 2, and 2 times (0, 2, 0) is (0, 4, 0).
        // A zero target would divide zero by zero, so it has to yield zero instead of NaN.
        var onto = new Vector3(3, 4, 5);
        VectorHelper.UseOperator(ref onto, new Vector3(0, 2, 0), Vector3Operator.Project);
        var ontoZero = new Vector3(3, 4, 5);
        VectorHelper.UseOperator(ref ontoZero, Vector3.zero, Vector3Operator.Project);
        Assert.Equal((0f, 4f, 0f), (onto.x, onto.y, onto.z));
        Assert.Equal((0f, 0f, 0f), (ontoZero.x, ontoZero.y, ontoZero.z));
    }

    /// <summary>
    /// The expected x and y are offsets from the centre (1, 1). At 90 degrees the point lies to the
    /// right, at (3, 1).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 2f)]
    [InlineData(90f, 2f, 0f)]
    [InlineData(180f, 0f, -2f)]
    public void CirclePositionZeroPointsUp(float angle, float x, float y)
    {
        Vector2 p = VectorHelper.CirclePosition(new Vector2(1, 1), 2, angle);
        Assert.Equal(1 + x, p.x, 4);
        Assert.Equal(1 + y, p.y, 4);
    }

    /// <summary>
    /// Left gives 270 and not -90, and the offset is added to the angle: up with an offset of 90
    /// gives 90.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, 0f, 270f)]
    [InlineData(0f, 1f, 90f, 90f)]
    [InlineData(1f, 0f, 0f, 90f)]
    [InlineData(0f, -1f, 0f, 180f)]
    [InlineData(0f, 1f, 0f, 0f)]
    public void JoystickToAngleUpIsZero(float h, float v, float offset, float expected)
    {
        Assert.Equal(expected, InputHelper.JoystickToAngle(h, v, offset), 3);
    }

    [Fact]
    public void RotateAroundAndLookAtFollowTheEngineAxes()
    {
        // The point is one unit along x from the pivot; a yaw of 90 turns that arm to -z, giving
        // (1, 5, -1).
        Vector3 turned = VectorHelper.RotateAround(new Vector3(2, 5, 0), new Vector3(1, 5, 0), Quaternion.Euler(0, 90, 0));
        Vector3 facing = VectorHelper.LookAt(new Vector3(1, 1, 1), new Vector3(4, 1, 1)) * Vector3.forward;
        Assert.Equal((1f, 5f, -1f), (MathF.Round(turned.x, 4), MathF.Round(turned.y, 4), MathF.Round(turned.z, 4)));
        Assert.Equal((1f, 0f, 0f), (MathF.Round(facing.x, 4), MathF.Round(facing.y, 4), MathF.Round(facing.z, 4)));
        // The direction is target minus origin and keeps its length.
        Assert.Equal(new Vector3(3, 0, -2), VectorHelper.GetDirection(new Vector3(1, 1, 1), new Vector3(4, 1, -1)));
    }
}
