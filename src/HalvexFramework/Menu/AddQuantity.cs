namespace HalvexFramework.Menu;

/// <summary>Adds a copy of the content somewhere; false when nothing could be added.</summary>
public delegate bool AddQuantity(IShortcut shortcut, bool showNotification, bool showConsole, bool markNewContent);
