using Engine.Mathematics;
using Engine.Raylib.Rendering;

namespace Engine.WindowTests;

public sealed class ViewFrustumTests
{
    private static ViewFrustum Frustum(bool orthographic, Quaternion rotation) =>
        ViewFrustum.From(new Vector3(0f, 1f, -10f), rotation, 60f, orthographic, 5f, 0.3f, 100f, 16f / 9f);

    [Theory]
    [InlineData(false, 0f, 1f, 0f, 0.4f, true)]      // straight ahead
    [InlineData(false, 0f, 1f, -20f, 0.4f, false)]   // behind the camera
    [InlineData(false, 0f, 1f, -9.85f, 0.1f, false)] // between the camera and the near plane
    [InlineData(false, 0f, 1f, 95f, 0.4f, false)]    // past the far plane
    [InlineData(false, 0f, 1f, 95f, 12f, true)]      // straddling the far plane
    [InlineData(false, 15f, 1f, 10f, 0.4f, true)]    // off centre but inside a 16:9 view
    [InlineData(false, 30f, 1f, 10f, 0.4f, false)]   // beyond the left or right edge
    [InlineData(false, 0f, 18f, 10f, 0.4f, false)]   // above the top edge
    [InlineData(false, 0f, 14f, 10f, 4f, true)]      // its lower part pokes into the view
    [InlineData(true, 8f, 1f, 50f, 0.4f, true)]      // orthographic: the width does not grow with distance
    [InlineData(true, 10f, 1f, 50f, 0.4f, false)]
    [InlineData(true, 0f, 8f, 0f, 0.4f, false)]
    public void CullsBoxesWhollyOutsideTheView(bool orthographic, float x, float y, float z, float size, bool visible)
    {
        ViewFrustum frustum = Frustum(orthographic, Quaternion.identity);

        Assert.Equal(visible, frustum.Intersects(new Bounds(new Vector3(x, y, z), Vector3.one * size)));
    }

    [Fact]
    public void ATurnedCameraSeesWhatItTurnedTo()
    {
        // Turned 90 degrees to the right about y: it now looks down +x.
        ViewFrustum frustum = Frustum(false, Quaternion.Euler(0f, 90f, 0f));

        Assert.True(frustum.Intersects(new Bounds(new Vector3(10f, 1f, -10f), Vector3.one)));
        Assert.False(frustum.Intersects(new Bounds(new Vector3(0f, 1f, 10f), Vector3.one)));
        Assert.False(frustum.Intersects(new Bounds(new Vector3(-10f, 1f, -10f), Vector3.one)));
    }
}
