/*
 * Supplies HUD elements that record which label maker was called, so tests can see how the content
 * code picks a maker for each kind of element. Each class overrides makers of its own HUD base and
 * appends a short string to its Calls list, which only grows and so holds the calls in order.
 * Labels go back through the ref list: the status element builds one per rectangle and the points
 * element can build a single one, while the other makers record the call and leave the list as it
 * was.
 */
using Engine.Mathematics;
using HalvexFramework.Abilities;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.UI.HUDElements;

/// <summary>A status element that lays out text labels at fixed rectangles and notes which maker it was asked through.</summary>
internal sealed class LabelsElement : HUDStatus
{
    /// <summary>
    /// Positions are relative to the element. An empty array still yields a list, only without
    /// entries.
    /// </summary>
    public Rect[] rects = [];
    /// <summary>
    /// When set, each text is wrapped in a tooltip label of its own, so the list keeps one entry
    /// per rectangle.
    /// </summary>
    public IContentSimple? tooltip;
    public List<string> Calls { get; } = [];

    public override void CreateLabels(GUIBox box, ref List<BaseLabel>? labels, Combatant? combatant, Rect displayBounds) =>
        Make(ref labels, "labels " + (combatant?.GetName() ?? "-") + " " + displayBounds.width + "x" + displayBounds.height);

    public override void CreateLabels(GUIBox box, ref List<BaseLabel>? labels, Rect displayBounds, Combatant? combatant, bool isBestiary) =>
        Make(ref labels, "status " + isBestiary);

    public void Make(ref List<BaseLabel>? labels, string call)
    {
        Calls.Add(call);
        // A new list replaces whatever the caller passed, so labels of an earlier call are not
        // carried over.
        labels = [];
        foreach (Rect r in rects)
        {
            // The count is read before the add, so texts number from zero: two rectangles give T0
            // and T1.
            var text = new TextLabel("T" + labels.Count, r, new TextFormat(0, -1));
            labels.Add(tooltip != null ? new TooltipLabel(tooltip, [text]) : text);
        }
    }
}

/// <summary>The level-points kind of the same, for the shortcut variant.</summary>
internal sealed class PointsElement : HUDLevelPoints
{
    public List<string> Calls { get; } = [];

    public override void CreateLabels(GUIBox box, ref List<BaseLabel>? labels, Combatant? combatant, Rect displayBounds) => Calls.Add("labels");

    public override void CreateLabel(GUIBox box, ref List<BaseLabel>? labels, Rect bounds, IShortcut? shortcut, Combatant? combatant)
    {
        // A null shortcut is recorded as False and still gets its label.
        Calls.Add("points " + (shortcut != null));
        labels = [new TextLabel("P", new Rect(0, 0, 30, 10), new TextFormat(0, -1))];
    }
}

/// <summary>An interaction element and a research element for their variants.</summary>
internal sealed class InteractionElement : HUDInteraction
{
    public List<string> Calls { get; } = [];

    public override void CreateLabels(GUIBox box, ref List<BaseLabel>? labels, Combatant? combatant, Rect displayBounds) => Calls.Add("labels");

    public override void CreateLabels(GUIBox box, ref List<BaseLabel>? labels, Rect displayBounds, BaseInteraction? interaction) => Calls.Add("interaction");
}

internal sealed class ResearchElement : HUDResearchItem
{
    public List<string> Calls { get; } = [];

    public override void CreateLabels(GUIBox box, ref List<BaseLabel>? labels, Combatant? combatant, Rect displayBounds) => Calls.Add("labels");

    public override void CreateLabel(GUIBox box, ref List<BaseLabel>? labels, Rect bounds, ResearchItem? item, Combatant? combatant) => Calls.Add("research");
}
