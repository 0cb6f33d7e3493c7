using Engine.Mathematics;
using Engine.Objects;
using Engine.UI;

namespace Game.Components;
/// <summary>Swaps a UI graphic's colour with <see cref="otherColor"/> each time it is told to; scene files wire a control's call to <see cref="Switch"/>.</summary>
public sealed class ColorSwitch : Behaviour
{
    public Graphic? graphic;

    public Color otherColor = Color.white;

    public void Switch()
    {
        if (graphic is null || IsMissing(graphic))
            return;
        (graphic.color, otherColor) = (otherColor, graphic.color);
    }
}
