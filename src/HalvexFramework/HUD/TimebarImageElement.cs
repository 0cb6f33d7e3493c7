using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.UI;

namespace HalvexFramework.HUD;

/// <summary>The bar image of a time bar HUD as the one element of its box, so it lays out and draws like every element list.</summary>
internal sealed class TimebarImageElement : HUDElement
{
    private readonly DisplayImage image;

    public TimebarImageElement(DisplayImage image, bool noFlash)
    {
        this.image = image;
        this.noFlash = noFlash;
    }

    public override void CreateLabels(GUIBox box, ref List<BaseLabel>? labels, Combatant? combatant, Rect displayBounds)
    {
        labels = null;
        if (image.Create(displayBounds.x, displayBounds.y) is { } label)
        {
            labels = [label];
        }
    }
}
