using HalvexFramework.InventorySystem;

namespace HalvexFramework.GUISystem;

/// <summary>Removes a quantity of the content.</summary>
public delegate void RemoveQuantity(IShortcut shortcut, int quantity, bool showNotification, bool showConsole);
