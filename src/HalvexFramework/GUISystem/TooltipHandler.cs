using HalvexFramework.InventorySystem;

namespace HalvexFramework.GUISystem;

/// <summary>
/// The tooltip state the GUI's pointer search feeds: the content hovered last. Forced tooltips, previews and their
/// timers are not built yet; the calls that will drive them are here already, so the GUI makes them in their place.
/// </summary>
public class TooltipHandler
{
    private readonly GUIHandler gui;
    private IContentSimple? tooltipContent;

    public TooltipHandler(GUIHandler gui)
    {
        this.gui = gui;
    }

    /// <summary>The shortcut slot under the pointer; slot labels mark themselves into it.</summary>
    public ShortcutSlotOrigin HighlightedSlot { get; } = new();

    /// <summary>Runs first in every GUI tick; nothing runs over time until forced tooltips come.</summary>
    public void Tick()
    {
    }

    /// <summary>The hovered content; a change marks a HUD update, an equal one changes nothing.</summary>
    public IContentSimple? TooltipContent
    {
        get => tooltipContent;
        set
        {
            if (Equals(tooltipContent, value))
            {
                return;
            }
            tooltipContent = value;
            gui.MarkHUDUpdate();
        }
    }

    /// <summary>Drops the previews a leaving box owned; there are none until previews come.</summary>
    public void RemoveBoxPreview(GUIBox box)
    {
    }

    /// <summary>Told when the pointer moves onto or off the GUI; only selection previews react, and they are not built yet.</summary>
    public void CursorOverChanged()
    {
    }
}
