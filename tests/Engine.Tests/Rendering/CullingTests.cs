using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>The engine culls once per frame: each camera's visible list and the renderers' visible flags.</summary>
public class CullingTests : HeadlessFixture
{
    private const float Margin = 0.01f;
    private const float Half = 0.1f;

    private static Camera MakeCamera(string name, Vector3 position, Quaternion rotation, bool orthographic = false, float far = 100f)
    {
        var go = new GameObject(name);
        go.transform.SetPositionAndRotation(position, rotation);
        Camera camera = go.AddComponent<Camera>();
        camera.orthographic = orthographic;
        camera.fieldOfView = 60f;
        camera.orthographicSize = 5f;
        camera.nearClipPlane = 0.3f;
        camera.farClipPlane = far;
        camera.aspect = 16f / 9f;
        return camera;
    }

    /// <summary>An axis-aligned box renderer with the given world centre and size.</summary>
    private static MeshRenderer Box(Vector3 center, Vector3 size, int layer = 0)
    {
        var go = GameObject.CreatePrimitive(PrimitiveType.Cube);
        go.transform.position = center;
        go.transform.localScale = size;
        go.layer = layer;
        return go.GetComponent<MeshRenderer>()!;
    }

    private IReadOnlyList<Renderer> Seen(int camera) => Backend.LastFrame!.VisibleRenderers(camera);

    private void AssertSeen(Renderer renderer, bool visible, int camera = 0)
    {
        Assert.Equal(visible, renderer.isVisible);
        Assert.Equal(visible, Seen(camera).Contains(renderer));
    }

    [Theory]
    [InlineData(false, "left")]
    [InlineData(false, "right")]
    [InlineData(false, "bottom")]
    [InlineData(false, "top")]
    [InlineData(false, "near")]
    [InlineData(false, "far")]
    [InlineData(true, "left")]
    [InlineData(true, "right")]
    [InlineData(true, "bottom")]
    [InlineData(true, "top")]
    [InlineData(true, "near")]
    [InlineData(true, "far")]
    public void ABoxJustInsideAnEdgeIsSeenAndJustOutsideIsNot(bool orthographic, string edge)
    {
        // Moved and turned a quarter about y, so the way into view space counts too while world boxes stay
        // lined up with the view.
        Camera camera = MakeCamera("cam", new Vector3(3f, -2f, 5f), Quaternion.Euler(0f, 90f, 0f), orthographic);
        MeshRenderer inside = Box(camera.transform.TransformPoint(EdgeCentre(camera, edge, -Margin)), Vector3.one * (2f * Half));
        MeshRenderer outside = Box(camera.transform.TransformPoint(EdgeCentre(camera, edge, Margin)), Vector3.one * (2f * Half));

        Frames(1);

        AssertSeen(inside, true);
        AssertSeen(outside, false);
    }

    /// <summary>
    /// The view-space centre of a box with half size <see cref="Half"/> whose nearest corner lies
    /// <paramref name="beyond"/> past the edge (negative: inside).
    /// </summary>
    private static Vector3 EdgeCentre(Camera camera, string edge, float beyond)
    {
        const float depth = 10f;
        float tanV = MathF.Tan(camera.fieldOfView * 0.5f * Mathf.Deg2Rad);
        float tanH = tanV * camera.aspect;
        float near = camera.nearClipPlane;
        float far = camera.farClipPlane;
        // Side planes widen with depth in perspective: the corner that reaches furthest out is the deep one.
        float reachH = camera.orthographic ? camera.orthographicSize * camera.aspect : (depth + Half) * tanH;
        float reachV = camera.orthographic ? camera.orthographicSize : (depth + Half) * tanV;
        return edge switch
        {
            "left" => new Vector3(-(reachH + Half + beyond), 0f, depth),
            "right" => new Vector3(reachH + Half + beyond, 0f, depth),
            "bottom" => new Vector3(0f, -(reachV + Half + beyond), depth),
            "top" => new Vector3(0f, reachV + Half + beyond, depth),
            "near" => new Vector3(0f, 0f, near - Half - beyond),
            "far" => new Vector3(0f, 0f, far + Half + beyond),
            _ => throw new ArgumentOutOfRangeException(nameof(edge), edge, null),
        };
    }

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
        MakeCamera("cam", new Vector3(0f, 1f, -10f), Quaternion.identity, orthographic);
        MeshRenderer box = Box(new Vector3(x, y, z), Vector3.one * size);

        Frames(1);

        AssertSeen(box, visible);
    }

    [Fact]
    public void ATurnedCameraSeesWhatItTurnedTo()
    {
        // Turned 90 degrees to the right about y: it now looks down +x.
        MakeCamera("cam", new Vector3(0f, 1f, -10f), Quaternion.Euler(0f, 90f, 0f));
        MeshRenderer ahead = Box(new Vector3(10f, 1f, -10f), Vector3.one);
        MeshRenderer formerlyAhead = Box(new Vector3(0f, 1f, 10f), Vector3.one);
        MeshRenderer behind = Box(new Vector3(-10f, 1f, -10f), Vector3.one);

        Frames(1);

        AssertSeen(ahead, true);
        AssertSeen(formerlyAhead, false);
        AssertSeen(behind, false);
    }

    [Fact]
    public void EachCameraListsWhatItsMaskAndViewLetThrough()
    {
        Camera main = MakeCamera("main", new Vector3(0f, 0f, -10f), Quaternion.identity);
        main.depth = 1f;
        main.cullingMask = ~(1 << 8);
        Camera overlay = MakeCamera("overlay", new Vector3(0f, 0f, -10f), Quaternion.identity);
        overlay.cullingMask = 1 << 8;
        Camera back = MakeCamera("back", new Vector3(0f, 0f, -10f), Quaternion.Euler(0f, 180f, 0f));
        back.enabled = false;
        MeshRenderer world = Box(Vector3.zero, Vector3.one);
        MeshRenderer marker = Box(new Vector3(1f, 0f, 0f), Vector3.one, layer: 8);
        MeshRenderer behind = Box(new Vector3(0f, 0f, -20f), Vector3.one);
        MeshRenderer off = Box(new Vector3(-1f, 0f, 0f), Vector3.one);
        off.enabled = false;

        Frames(1);

        RenderFrame frame = Backend.LastFrame!;
        Assert.Equal(new[] { overlay, main }, frame.Cameras);
        Assert.Equal(new Renderer[] { marker }, frame.VisibleRenderers(0));
        Assert.Equal(new Renderer[] { world }, frame.VisibleRenderers(1));
        Assert.True(world.isVisible && marker.isVisible);
        Assert.False(behind.isVisible, "only the disabled camera looks that way");
        Assert.False(off.isVisible);
        Assert.Throws<ArgumentOutOfRangeException>(() => frame.VisibleRenderers(2));

        // Next frame the lists follow: the back camera on, the overlay off.
        back.enabled = true;
        overlay.enabled = false;
        Frames(1);

        Assert.Equal(new[] { back, main }, frame.Cameras);
        Assert.Equal(new Renderer[] { behind }, frame.VisibleRenderers(0));
        Assert.Equal(new Renderer[] { world }, frame.VisibleRenderers(1));
        Assert.False(marker.isVisible);
        Assert.True(behind.isVisible);
    }

    [Fact]
    public void UnderAStillCameraWhatIsSeenFollowsEachMoveLayerAndMaskChange()
    {
        Camera camera = MakeCamera("cam", new Vector3(0f, 1f, -10f), Quaternion.identity);
        var holder = new GameObject("holder");
        MeshRenderer box = Box(new Vector3(30f, 1f, 10f), Vector3.one * 0.4f);
        box.transform.SetParent(holder.transform, true);
        MeshRenderer still = Box(new Vector3(0f, 1f, 0f), Vector3.one * 0.4f);
        Frames(2);
        AssertSeen(box, false);
        AssertSeen(still, true);

        // Its parent moves it into view; nothing else changed.
        holder.transform.position = new Vector3(-30f, 0f, 0f);
        Frames(1);
        AssertSeen(box, true);

        camera.cullingMask = ~(1 << 8);
        Frames(1);
        AssertSeen(box, true);
        box.gameObject.layer = 8;
        Frames(1);
        AssertSeen(box, false);
        AssertSeen(still, true);
        camera.cullingMask = -1;
        Frames(1);
        AssertSeen(box, true);

        // Past the far plane, then grown to reach back over it: a bounds change alone.
        box.transform.localScale = Vector3.one * 0.4f;
        holder.transform.position = new Vector3(-30f, 0f, 100f);
        Frames(1);
        AssertSeen(box, false);
        box.transform.localScale = Vector3.one * 50f;
        Frames(1);
        AssertSeen(box, true);
        AssertSeen(still, true);
    }

    [Fact]
    public void CullingSeveralCamerasAllocatesNothingOnceWarm()
    {
        MakeCamera("a", new Vector3(0f, 0f, -10f), Quaternion.identity);
        MakeCamera("b", new Vector3(0f, 0f, 10f), Quaternion.Euler(0f, 180f, 0f)).depth = 2f;
        for (int i = 0; i < 50; i++) Box(new Vector3(i % 10 - 5f, i / 10 - 2f, i % 3 * 8f - 8f), Vector3.one);
        Frames(3);

        Assert.Equal(0, ThreadAllocation.Window(() => Frames(10)));
        Assert.NotEmpty(Seen(0));
        Assert.NotEmpty(Seen(1));
    }

    [Fact]
    public void ARenderersBoundsFollowItsMeshFilterTakenAwayAndAddedAgain()
    {
        MeshRenderer box = Box(new Vector3(4f, 0f, 0f), new Vector3(2f, 2f, 2f));
        Assert.Equal(new Vector3(2f, 2f, 2f), box.bounds.size);

        EngineObject.DestroyImmediate(box.GetComponent<MeshFilter>());
        Assert.Null(box.mesh);
        Assert.Equal(new Bounds(new Vector3(4f, 0f, 0f), Vector3.zero), box.bounds);

        Mesh quad = GameObject.CreatePrimitive(PrimitiveType.Quad).GetComponent<MeshFilter>()!.sharedMesh!;
        box.gameObject.AddComponent<MeshFilter>().sharedMesh = quad;
        Assert.Same(quad, box.mesh);
        Assert.Equal(new Vector3(2f, 2f, 0f), box.bounds.size);
    }
}
