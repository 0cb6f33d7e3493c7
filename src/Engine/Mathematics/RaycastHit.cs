namespace Engine.Mathematics;

/// <summary>Where a ray met something; the hit object is kept as the engine object that was hit.</summary>
public struct RaycastHit
{
    public Vector3 point;
    public Vector3 normal;
    public float distance;

    /// <summary>The engine object (usually a transform) that was hit; null when nothing was.</summary>
    public object? hitObject;
}
