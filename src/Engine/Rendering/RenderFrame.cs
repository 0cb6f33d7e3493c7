using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// What the backend draws this frame: the enabled cameras by depth, the renderers each of them sees,
/// and the live renderers and lights.
/// </summary>
public sealed class RenderFrame
{
    internal readonly List<Camera> cameras = new();
    internal readonly List<Renderer> renderers = new();
    internal readonly List<Light> lights = new();
    internal readonly List<DebugLine> debugLines = new();

    // The world bounds of renderers[i], read once per frame for every camera's test.
    internal readonly List<Bounds> bounds = new();

    // One list per camera slot, kept from frame to frame: building them allocates nothing once grown.
    internal readonly List<List<Renderer>> visible = new();

    // The view each camera slot was last tested with (camera, view-projection, culling mask), its volume, and
    // the stamp of that set of views, taken anew whenever one of them changes (none while no view was kept).
    internal readonly List<Camera> keptCameras = new();
    internal readonly List<Matrix4x4> keptViewProjections = new();
    internal readonly List<int> keptMasks = new();
    internal ViewVolume[] volumes = new ViewVolume[4];
    internal Matrix4x4[] viewProjections = new Matrix4x4[4];
    internal long viewsStamp;

    public IReadOnlyList<Camera> Cameras => cameras;

    public IReadOnlyList<Renderer> Renderers => renderers;

    public IReadOnlyList<Light> Lights => lights;

    /// <summary>
    /// The renderers <c>Cameras[cameraIndex]</c> sees: its culling mask has their layer and its view volume
    /// holds part of their world bounds. In <see cref="Renderers"/> order.
    /// </summary>
    public IReadOnlyList<Renderer> VisibleRenderers(int cameraIndex)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(cameraIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(cameraIndex, cameras.Count);
        return visible[cameraIndex];
    }

    /// <summary>Back to a frame that was never built, for the engine's reset.</summary>
    internal void Clear()
    {
        cameras.Clear();
        renderers.Clear();
        lights.Clear();
        bounds.Clear();
        visible.Clear();
        debugLines.Clear();
        keptCameras.Clear();
        keptViewProjections.Clear();
        keptMasks.Clear();
        volumes = new ViewVolume[4];
        viewProjections = new Matrix4x4[4];
        viewsStamp = 0;
    }

    /// <summary>Lines to draw over the scene; empty unless <see cref="DebugDrawing.enabled"/>.</summary>
    public IReadOnlyList<DebugLine> DebugLines => debugLines;
}
