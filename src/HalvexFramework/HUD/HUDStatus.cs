using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.UI;

namespace HalvexFramework.HUD;

/// <summary>A status element: a combatant's values, with the bestiary's rule on what is known. Its kinds come with the HUDs.</summary>
public abstract class HUDStatus : HUDElement
{
    public abstract void CreateLabels(GUIBox box, ref List<BaseLabel>? labels, Rect displayBounds, Combatant? combatant, bool isBestiary);

    public virtual void CreateLabelsEditor(GUIBox box, ref List<BaseLabel>? labels, Rect displayBounds, Combatant? combatant, bool isBestiary) =>
        CreateLabels(box, ref labels, displayBounds, combatant, isBestiary);

    public override void CreateLabels(GUIBox box, ref List<BaseLabel>? labels, Combatant? combatant, Rect displayBounds) =>
        CreateLabels(box, ref labels, displayBounds, combatant, false);
}
