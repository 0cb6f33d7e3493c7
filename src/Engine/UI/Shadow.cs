using Engine.Mathematics;
using Engine.Objects;

namespace Engine.UI;

/// <summary>Draws the object's graphic once more behind it, moved by <see cref="effectDistance"/> in <see cref="effectColor"/>.</summary>
public class Shadow : Behaviour
{
    public Color effectColor = new(0f, 0f, 0f, 0.5f);

    /// <summary>Pixels, y up: (1, -1) is right and down.</summary>
    public Vector2 effectDistance = new(1f, -1f);

    /// <summary>The effect's alpha is multiplied by the graphic's.</summary>
    public bool useGraphicAlpha = true;

    internal virtual void Draw(ref UIDrawContext context, Graphic graphic, Color graphicColour)
    {
        Color colour = Colour(graphicColour);
        graphic.Draw(ref context, new Vector2(effectDistance.x, -effectDistance.y), colour);
    }

    private protected Color Colour(Color graphicColour)
    {
        Color colour = effectColor;
        if (useGraphicAlpha) colour.a *= graphicColour.a;
        return colour;
    }
}
