using HalvexFramework.InventorySystem;

namespace HalvexFramework.GUISystem;

/// <summary>Told the result of a quantity transaction: the quantity carried out, 0 for nothing, −1 for a cancel.</summary>
public interface IQuantityCallback
{
    void QuantityCallback(IShortcut shortcut, int quantity, QuantitySelectionMode mode);
}
