using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.UI;

namespace HalvexFramework.HUD;

/// <summary>A level-points element: a shortcut's level points. Its settings come with the HUDs.</summary>
public abstract class HUDLevelPoints : HUDElement
{
    public abstract void CreateLabel(GUIBox box, ref List<BaseLabel>? labels, Rect bounds, IShortcut? shortcut, Combatant? combatant);
}
