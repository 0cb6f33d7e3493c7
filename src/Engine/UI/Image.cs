using Engine.Content;
using Engine.Mathematics;

namespace Engine.UI;

/// <summary>A texture, or without one a flat colour, stretched over the layout rectangle.</summary>
public sealed class Image : Graphic
{
    public Texture? texture;

    /// <summary>The part of the texture drawn, in 0..1 with (0, 0) at the image's bottom left.</summary>
    public Rect uvRect = new(0f, 0f, 1f, 1f);

    internal override void Draw(ref UIDrawContext context, Vector2 offset, Color colour)
    {
        var rect = new Rect(offset.x, offset.y, context.size.x, context.size.y);
        if (texture is null || IsMissing(texture))
        {
            context.Fill(rect, colour);
            return;
        }

        // Commands count texture rows from the top.
        var uv = new Rect(uvRect.x, 1f - uvRect.y - uvRect.height, uvRect.width, uvRect.height);
        context.Texture(rect, uv, texture, colour);
    }
}
