namespace Engine.Rendering;

/// <summary>
/// A host option: on, every render frame carries debug lines (navigation mesh edges and agent paths) that the
/// backend draws over the scene.
/// </summary>
public static class DebugDrawing
{
    public static bool enabled { get; set; }

    internal static void Reset() => enabled = false;
}
