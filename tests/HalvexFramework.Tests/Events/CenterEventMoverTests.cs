/*
 * Checks the component that keeps an object at the middle of several others for a set time and
 * then removes that object. SetCenter places it at once; the frames that follow move it along and
 * count down its duration.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Events;

namespace HalvexFramework.Tests.Events;

public sealed class CenterEventMoverTests : EventFixture
{
    /// <summary>
    /// The objects stand at x = 0 and 4, so the centre is at 2. The offset of 1 along z stays 1 in
    /// world space, but in local space the 180 degree turn makes it -1.
    /// </summary>
    [Theory]
    [InlineData(false, 2f, 1f)]
    [InlineData(true, 2f, -1f)]
    public void TheCentreFollowsItsObjectsForItsTimeThenGoes(bool localSpace, float x, float z)
    {
        var left = new GameObject("left");
        var right = new GameObject("right");
        right.transform.position = new Vector3(4, 0, 0);
        left.transform.eulerAngles = new Vector3(0, 180, 0);
        right.transform.eulerAngles = new Vector3(0, 180, 0);
        var centre = new GameObject(CenterEventMover.ObjectName);
        CenterEventMover mover = centre.AddComponent<CenterEventMover>();

        mover.SetCenter([left, right], localSpace, new Vector3(0, 0, 1), 0.3f);
        Assert.Equal(x, centre.transform.position.x, 3);
        Assert.Equal(z, centre.transform.position.z, 3);
        Assert.Equal(180f, centre.transform.eulerAngles.y, 2);

        // Moving the right object from 4 to 8 shifts the middle from 2 to 4, hence x + 2.
        right.transform.position = new Vector3(8, 0, 0);
        Frames(1);
        Assert.Equal(x + 2, centre.transform.position.x, 3);
        Frames(3);
        Assert.True(EngineObject.IsMissing(centre));
    }

    [Fact]
    public void ADurationOfZeroIsPlacedOnceMoreThenGoes()
    {
        var only = new GameObject("only");
        var centre = new GameObject(CenterEventMover.ObjectName);
        centre.AddComponent<CenterEventMover>().SetCenter([only], false, Vector3.zero, 0);
        // Moved after SetCenter, so the position found after one frame proves a second placement.
        // Removal comes only with the frame after that.
        only.transform.position = new Vector3(1, 2, 3);

        Frames(1);
        Assert.Equal(new Vector3(1, 2, 3), centre.transform.position);
        Frames(1);
        Assert.True(EngineObject.IsMissing(centre));
    }
}
