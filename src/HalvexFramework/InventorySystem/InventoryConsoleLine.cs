namespace HalvexFramework.InventorySystem;

/// <summary>The kind of a console line about an inventory's content, naming the console settings' default text of that kind.</summary>
public enum InventoryConsoleLine
{
    AddItem = 0,
    RemoveItem = 1,
    AddWeapon = 2,
    RemoveWeapon = 3,
    AddArmor = 4,
    RemoveArmor = 5,
    AddCurrency = 6,
    RemoveCurrency = 7,
    SetCurrency = 8,
}
