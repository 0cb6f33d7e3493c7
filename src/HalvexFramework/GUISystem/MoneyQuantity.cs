namespace HalvexFramework.GUISystem;

/// <summary>Adds or removes money of a currency.</summary>
public delegate void MoneyQuantity(int currencyID, int quantity, bool showNotification, bool showConsole);
