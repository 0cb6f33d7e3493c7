using Engine.Mathematics;

namespace Engine.UI;

/// <summary>A shadow drawn four times, at the distance's corners, so the graphic gets a rim.</summary>
public sealed class Outline : Shadow
{
    internal override void Draw(ref UIDrawContext context, Graphic graphic, Color graphicColour)
    {
        Color colour = Colour(graphicColour);
        float x = effectDistance.x;
        float y = -effectDistance.y;
        graphic.Draw(ref context, new Vector2(x, y), colour);
        graphic.Draw(ref context, new Vector2(x, -y), colour);
        graphic.Draw(ref context, new Vector2(-x, y), colour);
        graphic.Draw(ref context, new Vector2(-x, -y), colour);
    }
}
