using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>Draws a sprite in the object's x-y plane, facing -z, tinted by <see cref="color"/>.</summary>
public class SpriteRenderer : Renderer
{
    private Vector2 sizeValue = Vector2.one;

    public Sprite? sprite { get; set; }

    public Color color { get; set; } = Color.white;

    public bool flipX { get; set; }

    public bool flipY { get; set; }

    /// <summary>Size in world units before the object's scale: the sprite's own size, or this value without a sprite.</summary>
    public Vector2 size
    {
        get => sprite?.worldSize ?? sizeValue;
        set => sizeValue = value;
    }

    public override Bounds bounds
    {
        get
        {
            Vector2 s = size;
            Vector2 pivot = sprite?.pivot ?? new Vector2(0.5f, 0.5f);
            var centre = new Vector3((0.5f - pivot.x) * s.x, (0.5f - pivot.y) * s.y, 0f);
            return BoundsMath.Transform(transform.localToWorldMatrix, new Bounds(centre, new Vector3(s.x, s.y, 0f)));
        }
    }
}
