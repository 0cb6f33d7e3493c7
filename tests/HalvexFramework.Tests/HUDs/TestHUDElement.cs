using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.HUDs;

/// <summary>An element that shows one image label of a set size at its top left, or nothing while it is empty.</summary>
public sealed class TestHUDElement : HUDElement
{
    public bool empty;

    public Vector2 labelSize = new(50, 20);

    public TestHUDElement()
    {
        bounds.isPercentWidth = false;
        bounds.width = 200;
        bounds.height = 100;
    }

    public override void CreateLabels(GUIBox box, ref List<BaseLabel>? labels, Combatant? combatant, Rect displayBounds)
    {
        if (!empty)
        {
            labels = [new ImageLabel(null, new Rect(0, 0, labelSize.x, labelSize.y))];
        }
    }
}
