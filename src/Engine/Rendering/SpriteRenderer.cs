using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>Draws a flat image in the object's x-y plane, facing -z, tinted by <see cref="color"/>.</summary>
public class SpriteRenderer : Renderer
{
    public Color color { get; set; } = Color.white;

    public bool flipX { get; set; }

    public bool flipY { get; set; }

    /// <summary>Size in world units of the drawn rectangle before the object's scale.</summary>
    public Vector2 size { get; set; } = Vector2.one;

    public override Bounds bounds =>
        BoundsMath.Transform(transform.localToWorldMatrix, new Bounds(Vector3.zero, new Vector3(size.x, size.y, 0f)));
}
