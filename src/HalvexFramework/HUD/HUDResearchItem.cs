using Engine.Mathematics;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.UI;

namespace HalvexFramework.HUD;

/// <summary>A research element: one research item's text or bar in a research menu's choice or details.</summary>
public class HUDResearchItem : HUDElement
{
    public ResearchItemDisplay display = new();

    /// <summary>Reads the fields; older data kept the display's settings in the element itself, with the bar's own bounds.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<int>("type"))
        {
            display.SetData(data);
            if (display.type != HUDResearchItemType.Information && data.Get("barBounds", out float[] bar) && bar.Length >= 4)
            {
                bounds.position += new Vector2(bar[0], bar[1]);
                bounds.width = bar[2];
                bounds.isPercentWidth = false;
                bounds.height = bar[3];
                bounds.isPercentHeight = false;
            }
        }
    }

    /// <summary>Shows nothing without a research item.</summary>
    public override void CreateLabels(GUIBox box, ref List<BaseLabel>? labels, Combatant? combatant, Rect displayBounds) => labels = null;

    /// <summary>A new label list filled by the display; empty without an item.</summary>
    public virtual void CreateLabel(GUIBox box, ref List<BaseLabel>? labels, Rect bounds, ResearchItem? item, Combatant? combatant)
    {
        labels = MultiContentStore.NewLabels();
        if (item != null)
        {
            display.CreateLabel(box, labels, bounds, item, combatant);
        }
    }
}
