using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.UI;

namespace HalvexFramework.HUD;

/// <summary>The occupied space of a combatant's inventory out of its total space.</summary>
public class InventorySpaceHUD : ValueTextHUD
{
    public string spaceFormat = "0";

    public void CreateLabels(GUIBox box, out List<BaseLabel> labels, Combatant combatant, Rect bounds) =>
        labels = Create(box, combatant, bounds, combatant.Inventory.Space, combatant.Inventory.TotalSpace, spaceFormat, false, null);
}
