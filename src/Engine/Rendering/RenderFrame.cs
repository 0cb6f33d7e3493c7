namespace Engine.Rendering;

/// <summary>What the backend draws this frame: the enabled cameras by depth, then the live renderers and lights.</summary>
public sealed class RenderFrame
{
    internal readonly List<Camera> cameras = new();
    internal readonly List<Renderer> renderers = new();
    internal readonly List<Light> lights = new();
    internal readonly List<DebugLine> debugLines = new();

    public IReadOnlyList<Camera> Cameras => cameras;

    public IReadOnlyList<Renderer> Renderers => renderers;

    public IReadOnlyList<Light> Lights => lights;

    /// <summary>Lines to draw over the scene; empty unless <see cref="DebugDrawing.enabled"/>.</summary>
    public IReadOnlyList<DebugLine> DebugLines => debugLines;
}
