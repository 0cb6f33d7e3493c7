using Engine.Content;
using Engine.Mathematics;

namespace HalvexFramework.UI;

/// <summary>One icon to place in laid-out text, with the size it is drawn at.</summary>
public class MultiContentIcon
{
    public Texture? icon;

    public Vector2 size;

    public MultiContentIcon(Texture? icon)
    {
        this.icon = icon;
        if (icon != null)
        {
            size = new Vector2(icon.width, icon.height);
        }
    }

    /// <summary>A size below 0 follows the other in proportion; with both below 0 the texture's size stays.</summary>
    public MultiContentIcon(Texture? icon, int width, int height)
        : this(icon)
    {
        if (width >= 0 || height >= 0)
        {
            SetSize(width, height);
        }
    }

    /// <summary>
    /// A size below 0 follows the other in proportion, cut to a whole number. A texture without width or height
    /// gives 0 there rather than a division by zero.
    /// </summary>
    public void SetSize(int width, int height)
    {
        float textureWidth = icon?.width ?? 0;
        float textureHeight = icon?.height ?? 0;
        if (width < 0)
        {
            width = textureHeight > 0 ? (int)MathF.Truncate(height / textureHeight * textureWidth) : 0;
        }
        else if (height < 0)
        {
            height = textureWidth > 0 ? (int)MathF.Truncate(width / textureWidth * textureHeight) : 0;
        }
        size = new Vector2(width, height);
    }

    /// <summary>The icon's label at the position; <paramref name="xPos"/> moves past it.</summary>
    public ImageLabel CreateLabel(ref float xPos, ref float yPos)
    {
        var label = new ImageLabel(icon, new Rect(xPos, yPos, size.x, size.y));
        xPos += size.x;
        return label;
    }
}
