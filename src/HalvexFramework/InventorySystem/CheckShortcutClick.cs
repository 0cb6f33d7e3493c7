using HalvexFramework.GUISystem;

namespace HalvexFramework.InventorySystem;

/// <summary>Handles a click on a slot's shortcut in the box it was clicked in; true when it handled the click.</summary>
public delegate bool CheckShortcutClick(ShortcutHUDWrapper wrapper, GUIBox? boxOrigin);
