using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.UI;

namespace HalvexFramework.HUD;

/// <summary>
/// A HUD element setting: where it sits, whether a box and a background image go behind it, and the labels it lays
/// out for what it shows. Each element kind makes its own labels.
/// </summary>
public abstract class HUDElement : CoreHUDElement
{
    /// <summary>Draw a box behind the element.</summary>
    public bool box;

    /// <summary>The element's retained label objects ignore box flashing.</summary>
    public bool noFlash;

    /// <summary>Labels are not clipped to the element.</summary>
    public bool outsideBounds;

    public HUDElementBounds bounds = new();

    public bool showBackground;

    public DisplayImage? bg;

    /// <summary>The element grows to cover its background image.</summary>
    public bool expandBoundsBG;

    /// <summary>The element's labels for a combatant (or none), laid out in the display bounds.</summary>
    public abstract void CreateLabels(GUIBox box, ref List<BaseLabel>? labels, Combatant? combatant, Rect displayBounds);

    /// <summary>The labels outside play mode, where no game data exists.</summary>
    public virtual void CreateLabelsEditor(GUIBox box, ref List<BaseLabel>? labels, Combatant? combatant, Rect displayBounds) =>
        CreateLabels(box, ref labels, combatant, displayBounds);
}
