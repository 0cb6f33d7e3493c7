/*
 * Follows one line through its whole life, from setting points in world space, through switching
 * to local space and cutting the count, to cloning the object, so each step builds on the state
 * the last one left.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>A line renderer keeps its points headless: world or local space, bounds round them, copies with their own points.</summary>
public class LineRendererTests : HeadlessFixture
{
    [Fact]
    public void PointsKeepTheirCountSpaceAndBoundsAndACopyOwnsItsOwn()
    {
        var go = new GameObject("Line");
        go.transform.position = new Vector3(10, 0, 0);
        LineRenderer line = go.AddComponent<LineRenderer>();
        line.width = 0.2f;
        Vector3[] points = [new(0, 0, 0), new(2, 0, 0), new(2, 0, 3), new(0, 1, 3), new(0, 0, 0)];

        line.SetPositions(points.AsSpan());
        Assert.Equal((5, new Vector3(2, 0, 3)), (line.positionCount, line.GetPosition(2)));
        Assert.Equal(new Vector3(1, 0.5f, 1.5f), line.bounds.center);
        // The points span 2 x 1 x 3, and half the width, 0.1, is added on both sides of each axis.
        Assert.Equal(new Vector3(2.2f, 1.2f, 3.2f), line.bounds.size);

        line.useWorldSpace = false;
        // Point 2 is now relative to the object at x = 10, so its x becomes 10 + 2.
        Assert.Equal(new Vector3(12, 0, 3), line.GetWorldPosition(2));
        line.positionCount = 2;
        Assert.Throws<ArgumentOutOfRangeException>(() => line.GetPosition(2));

        LineRenderer copy = EngineObject.Instantiate(go).GetComponent<LineRenderer>()!;
        copy.SetPosition(0, new Vector3(5, 5, 5));
        Assert.Equal((2, Vector3.zero), (copy.positionCount, line.GetPosition(0)));
    }
}
