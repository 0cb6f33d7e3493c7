using HalvexFramework.InventorySystem;

namespace HalvexFramework.GUISystem;

/// <summary>Adds a copy of the content somewhere; false when nothing could be added, <paramref name="addedQuantity"/> what was.</summary>
public delegate bool AddQuantity(IShortcut shortcut, ref int addedQuantity, bool showNotification, bool showConsole, bool markNewContent);
