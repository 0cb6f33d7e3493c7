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

    /// <summary>
    /// Reads the fields; older files gave a fixed rectangle "bounds" (x, y, width, height) and "forceSize", which
    /// keeps the element at that size instead of fitting it to its labels.
    /// </summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (!data.Contains<bool>("forceSize"))
        {
            return;
        }
        bool forceSize = false;
        data.Get("forceSize", ref forceSize);
        if (data.Get("bounds", out float[] rect) && rect.Length >= 4)
        {
            bounds.position = new Vector2(rect[0], rect[1]);
            bounds.width = rect[2];
            bounds.isPercentWidth = false;
            bounds.height = rect[3];
            bounds.isPercentHeight = false;
        }
        bounds.adjustWidth = !forceSize;
        bounds.adjustHeight = !forceSize;
    }

    /// <summary>Older files placed a bar inside the element by "barBounds" (x, y, width, height): with a bar the element takes its place and size.</summary>
    protected void MoveToBarBounds(DataObject data, bool useBar)
    {
        if (useBar && data.Get("barBounds", out float[] bar) && bar.Length >= 4)
        {
            bounds.position += new Vector2(bar[0], bar[1]);
            bounds.width = bar[2];
            bounds.isPercentWidth = false;
            bounds.height = bar[3];
            bounds.isPercentHeight = false;
        }
    }

    /// <summary>The element takes a click; none does unless its kind says so.</summary>
    public virtual ClickOutcome CheckClick(Combatant? combatant, Vector2 position, float releasedAfter) => ClickOutcome.None;

    /// <summary>The labels outside play mode, where no game data exists.</summary>
    public virtual void CreateLabelsEditor(GUIBox box, ref List<BaseLabel>? labels, Combatant? combatant, Rect displayBounds) =>
        CreateLabels(box, ref labels, combatant, displayBounds);
}
