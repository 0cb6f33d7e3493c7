/*
 * Checks how a camera maps between world, viewport and screen, which renderers a frame marks
 * visible, and the shape of the built-in primitives. The camera tests start from MainCamera, which
 * puts a tagged camera at z = -10 looking down +z, so the world origin lies 10 units ahead of it.
 * The expected pixels rest on the 800 by 600 screen that the first test asserts. Visibility is
 * read only after Frames has run the loop.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class CameraTests : HeadlessFixture
{
    /// <summary>
    /// Compares the length of the difference, not each axis, and the limit itself counts as a miss.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-2f) =>
        Assert.True((expected - actual).magnitude < tolerance, $"expected {expected:F4}, got {actual:F4}");

    private static Camera MainCamera(bool orthographic)
    {
        // The tag is what lets the tests reach this camera through Camera.main.
        var go = new GameObject("cam") { tag = Camera.MainCameraTag };
        go.transform.position = new Vector3(0f, 0f, -10f);
        Camera camera = go.AddComponent<Camera>();
        camera.orthographic = orthographic;
        return camera;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ScreenAndWorldPointsRoundTripAndTheCentreLooksForward(bool orthographic)
    {
        Camera camera = MainCamera(orthographic);
        Assert.Same(camera, Camera.main);
        Assert.Equal((800, 600), (camera.pixelWidth, camera.pixelHeight));

        // The z of a screen point is the distance ahead of the camera in world units, 0 - (-10) =
        // 10, and ScreenToWorldPoint needs it to find the way back.
        Near(new Vector3(400f, 300f, 10f), camera.WorldToScreenPoint(Vector3.zero));
        Vector3 screen = camera.WorldToScreenPoint(new Vector3(1f, 2f, 3f));
        Assert.True(screen.x > 400f && screen.y > 300f, "x right and y up on screen");
        Near(new Vector3(1f, 2f, 3f), camera.ScreenToWorldPoint(screen));
        Near(new Vector3(1f, 2f, 3f), camera.ViewportToWorldPoint(camera.WorldToViewportPoint(new Vector3(1f, 2f, 3f))));

        Ray ray = camera.ScreenPointToRay(new Vector3(400f, 300f, 0f));
        Near(Vector3.forward, ray.direction, 1e-4f);
        Vector3 corner = camera.ScreenPointToRay(new Vector3(800f, 600f, 0f)).direction;
        // Orthographic rays run parallel, so even the corner pixel looks straight ahead;
        // perspective rays fan out, so the top right corner leans towards +x and +y.
        Assert.True(orthographic ? corner == Vector3.forward : corner.x > 0f && corner.y > 0f);
    }

    [Fact]
    public void PerspectiveEdgesMatchTheFieldOfView()
    {
        Camera camera = MainCamera(false);
        // Half of a 60 degree vertical field of view, which the camera has without being told. At
        // distance 10 the view reaches 10 * tan(30°), about 5.77, above its centre.
        float halfHeight = 10f * MathF.Tan(30f * Mathf.Deg2Rad);
        Near(new Vector3(400f, 600f, 10f), camera.WorldToScreenPoint(new Vector3(0f, halfHeight, 0f)));
        // The horizontal reach is the vertical one times the aspect: 5.77 * 800 / 600 is about
        // 7.70, which lands on the right edge at x = 800.
        Near(new Vector3(800f, 300f, 10f), camera.WorldToScreenPoint(new Vector3(halfHeight * 800f / 600f, 0f, 0f)));
    }

    [Fact]
    public void TheRenderLoopMarksRenderersInViewVisible()
    {
        MainCamera(false);
        var seen = GameObject.CreatePrimitive(PrimitiveType.Cube);
        var behind = GameObject.CreatePrimitive(PrimitiveType.Sphere);
        behind.transform.position = new Vector3(0f, 0f, -20f);
        var hidden = GameObject.CreatePrimitive(PrimitiveType.Cube);
        hidden.layer = 8;
        // Clears bit 8 alone, so layer 8 is left out and the other layers still draw. The hidden
        // cube stands where the seen one does, which leaves the mask as the only difference
        // between them.
        Camera.main!.cullingMask = ~(1 << 8);

        Frames(1);

        Assert.True(seen.GetComponent<MeshRenderer>()!.isVisible);
        Assert.False(behind.GetComponent<MeshRenderer>()!.isVisible);
        Assert.False(hidden.GetComponent<MeshRenderer>()!.isVisible);
    }

    [Theory]
    [InlineData(PrimitiveType.Cube, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Sphere, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Capsule, 1f, 2f, 1f)]
    [InlineData(PrimitiveType.Cylinder, 1f, 2f, 1f)]
    [InlineData(PrimitiveType.Plane, 10f, 0f, 10f)]
    [InlineData(PrimitiveType.Quad, 1f, 1f, 0f)]
    public void PrimitivesHaveTheirUnitSizesAndOutwardFaces(PrimitiveType type, float x, float y, float z)
    {
        var go = GameObject.CreatePrimitive(type);
        go.transform.position = new Vector3(5f, 0f, 0f);
        go.transform.localScale = new Vector3(2f, 2f, 2f);
        Bounds b = go.GetComponent<MeshRenderer>()!.bounds;
        // The scale of 2 doubles each unit size, so a capsule of 1 x 2 x 1 must measure 2 x 4 x 2.
        Near(new Vector3(2f * x, 2f * y, 2f * z), b.size);
        Near(new Vector3(5f, 0f, 0f), b.center);
        Assert.Equal(type.ToString(), go.name);

        Mesh mesh = go.GetComponent<MeshFilter>()!.sharedMesh!;
        Vector3[] v = mesh.vertices;
        int[] t = mesh.triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            // The winding order of the three corners decides which way this cross product points.
            var n = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // A triangle with no area has no facing to test.
            if (n.sqrMagnitude < 1e-10f) continue;
            Vector3 centre = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            // Vertices are in local space, so on a solid centred on the origin the triangle's own
            // centre points outwards. Plane and quad are flat through the origin, where that dot
            // product would be 0, so they need a fixed direction.
            Vector3 outward = type == PrimitiveType.Plane ? Vector3.up : type == PrimitiveType.Quad ? Vector3.back : centre;
            Assert.True(Vector3.Dot(n, outward) > 0f, $"triangle {i / 3} of {type} faces inwards");
        }
    }
}
