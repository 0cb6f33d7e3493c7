/*
 * Checks the ways of deciding whether something is in view: padded viewport, frustum planes and
 * the flag left by rendering, plus the point test and screen centre in VectorHelper. Renderers
 * carry a hand-set box, so no mesh is needed. Several tests first run without a camera to pin that
 * result, so the order of the calls inside them matters.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Utilities;

public sealed class VisibilityTests : HeadlessFixture
{
    public VisibilityTests()
        : base(801, 601)
    {
    }

    public sealed class BoxRenderer : Renderer
    {
        /// <summary>
        /// The box does not follow the transform; a test that moves the object later leaves the
        /// bounds where they were.
        /// </summary>
        public Bounds box = new(Vector3.zero, Vector3.one);

        public override Bounds bounds => box;
    }

    private static Camera MainCamera()
    {
        // The tag is what makes this the main camera that the checks look up.
        var go = new GameObject("Camera") { tag = Camera.MainCameraTag };
        return go.AddComponent<Camera>();
    }

    private static BoxRenderer RendererAt(Vector3 position, float size = 1)
    {
        BoxRenderer renderer = new GameObject("Box").AddComponent<BoxRenderer>();
        renderer.transform.position = position;
        renderer.box = new Bounds(position, Vector3.one * size);
        return renderer;
    }

    [Fact]
    public void CameraViewportPaddingWidensTheViewBehindIsNeverVisible()
    {
        var check = new VisibilityCheck { type = VisibilityCheckType.CameraViewport, viewportPadding = new Vector3(0.1f, 0.1f, 0) };
        BoxRenderer justLeft = RendererAt(Vector3.zero);
        // No camera exists yet, so even this renderer counts as not visible.
        Assert.False(check.CheckVisibility(justLeft));
        Camera camera = MainCamera();
        // With a padding of 0.1 the view starts at -0.1, so -0.05 is inside and -0.2 outside.
        justLeft.transform.position = camera.ViewportToWorldPoint(new Vector3(-0.05f, 0.5f, 10));
        BoxRenderer farLeft = RendererAt(camera.ViewportToWorldPoint(new Vector3(-0.2f, 0.5f, 10)));
        BoxRenderer behind = RendererAt(new Vector3(0, 0, -5));
        Assert.True(check.CheckVisibility(justLeft));
        Assert.False(check.CheckVisibility(farLeft));
        Assert.False(check.CheckVisibility(behind));
        Assert.False(check.CheckVisibility(null));
    }

    [Fact]
    public void FrustumPlanesBoxTouchingTheViewIsVisible()
    {
        var check = new VisibilityCheck { type = VisibilityCheckType.FrustumPlanes };
        Assert.False(check.CheckVisibility(RendererAt(new Vector3(0, 0, 10))));
        MainCamera();
        Assert.True(check.CheckVisibility(RendererAt(new Vector3(0, 0, 10))));
        // The centre is at the camera, but the box reaches 2 units forward into the view, so
        // overlap decides and not the centre.
        Assert.True(check.CheckVisibility(RendererAt(new Vector3(0, 0, 0), size: 4)));
        Assert.False(check.CheckVisibility(RendererAt(new Vector3(50, 0, 10))));
        Assert.False(check.CheckVisibility(RendererAt(new Vector3(0, 0, -10))));
        // Straight ahead, so only the far plane can exclude it.
        Assert.False(check.CheckVisibility(RendererAt(new Vector3(0, 0, 2000))));
    }

    [Fact]
    public void RendererIsVisibleReadsTheRenderLoopsFlag()
    {
        var check = new VisibilityCheck();
        MainCamera();
        BoxRenderer inFront = RendererAt(new Vector3(0, 0, 10));
        BoxRenderer behind = RendererAt(new Vector3(0, 0, -10));
        // A frame has to be rendered first, because the default check reads a flag that rendering
        // sets.
        Frames(1);
        Assert.True(check.CheckVisibility(inFront));
        Assert.False(check.CheckVisibility(behind));
        Assert.False(new VisibilityCheck { type = (VisibilityCheckType)3 }.CheckVisibility(inFront));
    }

    [Fact]
    public void IsVisibleAllowsATenthOfTheViewAroundIt()
    {
        Assert.False(VectorHelper.IsVisible(new Vector3(0, 0, 10)));
        Camera camera = MainCamera();
        // Both coordinates lie 0.05 outside the view, within the allowed 0.1; 1.2 below is beyond
        // it.
        Assert.True(VectorHelper.IsVisible(camera.ViewportToWorldPoint(new Vector3(1.05f, -0.05f, 10))));
        Assert.False(VectorHelper.IsVisible(camera.ViewportToWorldPoint(new Vector3(1.2f, 0.5f, 10))));
        Assert.False(VectorHelper.IsVisible(new Vector3(0, 0, -10)));
    }

    [Fact]
    public void GetScreenCenterTruncatesHalvesOfTheCameraOrScreen()
    {
        Assert.Equal(new Vector3(400, 300, 0), VectorHelper.GetScreenCenter());
        Camera camera = MainCamera();
        // A camera covering half of each side must replace the screen size as the source of the
        // centre.
        camera.rect = new Rect(0, 0, 0.5f, 0.5f);
        Vector3 center = VectorHelper.GetScreenCenter();
        Assert.Equal(new Vector3(camera.pixelWidth / 2, camera.pixelHeight / 2, 0), center);
        Assert.NotEqual(new Vector3(400, 300, 0), center);
    }
}
