using Engine.Mathematics;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.HUD;

/// <summary>A research item with its HUD elements inside a research menu's choice or details; its owner hears of the research's state changes.</summary>
public class ResearchItemHUDWrapper : HUDWrapper
{
    private readonly ResearchItem? item;
    private readonly Combatant? combatant;
    private readonly CoreHUDElement[]? elements;

    // False when the owner already hears the research's state changes for this display (one subscription for many entries).
    private readonly bool listen;

    public ResearchItemHUDWrapper(ResearchItem? item, Combatant? combatant, CoreHUDElement[]? hudElement, bool listen = true)
    {
        this.item = item;
        this.combatant = combatant;
        elements = hudElement;
        this.listen = listen;
    }

    public ResearchItem? Item => item;

    public Combatant? Combatant => combatant;

    public override IReadOnlyList<CoreHUDElement>? Elements => elements;

    public override HUDWrapper GetCopy() => new ResearchItemHUDWrapper(item, combatant, elements, listen);

    public override bool RegisterDisplayUpdate(Notify notify)
    {
        if (combatant == null || !listen)
        {
            return false;
        }
        combatant.Research.StateChanged += notify;
        return true;
    }

    public override bool UnregisterDisplayUpdate(Notify notify)
    {
        if (combatant == null || !listen)
        {
            return false;
        }
        combatant.Research.StateChanged -= notify;
        return true;
    }

    /// <summary>Builds each element for the item after the last that showed something, then places them again and grows the rectangle to them.</summary>
    public override void CreateHUDContent(GUIBox box, bool adjustWidth, bool adjustHeight, ref Rect bounds)
    {
        if (combatant == null || elements == null || elements.Length == 0)
        {
            return;
        }
        HUDWrapperLayout.Build(ref hudContent, elements, box, (item, combatant),
            static (content, _, box, data, working, previous) => content.UpdateContent(box, data.item, data.combatant, working, previous),
            adjustWidth, adjustHeight, ref bounds);
    }

    /// <summary>The research item, wherever the point.</summary>
    public override IContentSimple? GetTooltip(Vector2 position) => item;

    public override ClickOutcome CheckClick(Vector2 position, float releasedAfter) =>
        hudContent != null ? HUDWrapperLayout.Click(hudContent, combatant, position, releasedAfter) : ClickOutcome.None;
}
