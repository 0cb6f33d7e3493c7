using Engine.Mathematics;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.UI;

namespace HalvexFramework.HUD;

/// <summary>A research element: a research item's state. Its settings come with the HUDs.</summary>
public abstract class HUDResearchItem : HUDElement
{
    public abstract void CreateLabel(GUIBox box, ref List<BaseLabel>? labels, Rect bounds, ResearchItem? item, Combatant? combatant);
}
