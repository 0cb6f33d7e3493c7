
namespace HalvexFramework.GUISystem;

/// <summary>How a transaction's quantity is settled: at once (one, all) or by a quantity selection dialog.</summary>
public class QuantityCall : BaseData
{
    public QuantityType type = QuantityType.Default;

    public QuantityDefault? selection;

    /// <summary>Settles the quantity; the opened dialog, or none when it was settled at once.</summary>
    public QuantitySelection? Call(QuantityData data)
    {
        switch (type)
        {
            case QuantityType.One:
                // One at most: a transaction that may move nothing moves nothing.
                data.quantity = Math.Min(1, Math.Max(0, data.maxQuantity));
                data.Execute();
                return null;
            case QuantityType.All:
                data.quantity = data.maxQuantity;
                data.Execute();
                return null;
            case QuantityType.Select when selection != null:
                return selection.Call(data);
            default:
                return CallDefault(data);
        }
    }

    /// <summary>The menu settings' default of the transaction's mode.</summary>
    public static QuantitySelection? CallDefault(QuantityData data)
    {
        MenuSettings menu = Halvex.GUI.Settings;
        QuantityDefault defaults = data.mode switch
        {
            QuantitySelectionMode.Drop => menu.quantityDrop,
            QuantitySelectionMode.Give => menu.quantityGive,
            QuantitySelectionMode.Buy => menu.quantityBuy,
            QuantitySelectionMode.Sell => menu.quantitySell,
            _ => menu.quantityRemove,
        };
        return defaults.Call(data);
    }
}
