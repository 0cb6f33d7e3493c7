using HalvexFramework.InventorySystem;

namespace HalvexFramework.GUISystem;

/// <summary>The tooltip state shortcut slots read: which slot is under the tooltip. The tooltip search comes with tooltips.</summary>
public class TooltipHandler
{
    /// <summary>The shortcut slot under the pointer; slot labels mark themselves into it.</summary>
    public ShortcutSlotOrigin HighlightedSlot { get; } = new();
}
