
namespace HalvexFramework.GUISystem;

/// <summary>The quantity selection a quantity mode uses by default; below the minimum one piece is taken without asking.</summary>
public class QuantityDefault : BaseData
{
    public int id;
    public int minimum = 1;

    /// <summary>Opens the dialog, or settles one piece at once when the content holds fewer than the minimum.</summary>
    public QuantitySelection? Call(QuantityData data)
    {
        int own = data.shortcut?.Quantity ?? 0;
        if (own > 0 && own < minimum)
        {
            data.quantity = Math.Min(1, Math.Max(0, data.maxQuantity));
            data.Execute();
            return null;
        }
        QuantitySelection? selection = Halvex.QuantitySelections?.Get(id);
        if (selection == null)
        {
            // Without any dialog the transaction is not left hanging.
            data.Cancel();
            return null;
        }
        selection.Show(data);
        return selection;
    }
}
