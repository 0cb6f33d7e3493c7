using Engine.Mathematics;
using HalvexFramework.Behaviours;
using HalvexFramework.GUISystem;
using HalvexFramework.UI;

namespace HalvexFramework.HUD;

/// <summary>An interaction element: the text of an interaction. Its settings come with the HUDs.</summary>
public abstract class HUDInteraction : HUDElement
{
    public abstract void CreateLabels(GUIBox box, ref List<BaseLabel>? labels, Rect displayBounds, BaseInteraction? interaction);

    public virtual void CreateLabelsEditor(GUIBox box, ref List<BaseLabel>? labels, Rect displayBounds, BaseInteraction? interaction) =>
        CreateLabels(box, ref labels, displayBounds, interaction);
}
