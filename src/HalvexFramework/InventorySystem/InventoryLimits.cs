namespace HalvexFramework.InventorySystem;

/// <summary>
/// The stacking rules equipment and items take from their own settings when they have them, else from the
/// inventory settings; -1 stands for no limit.
/// </summary>
internal static class InventoryLimits
{
    /// <summary>The most units one inventory may hold.</summary>
    public static int Quantity(bool own, bool limit, int ownLimit)
    {
        if (own)
        {
            return limit ? ownLimit : -1;
        }
        InventorySettings? settings = Halvex.InventorySettings;
        return settings != null && settings.limitQuantity ? settings.quantityLimit : -1;
    }

    /// <summary>The most units one stack may hold.</summary>
    public static int Stack(bool own, bool limit, int ownLimit)
    {
        if (own)
        {
            return limit ? ownLimit : -1;
        }
        InventorySettings? settings = Halvex.InventorySettings;
        return settings != null && settings.limitStackQuantity ? settings.stackQuantityLimit : -1;
    }

    /// <summary>
    /// The space <paramref name="quantity"/> units take: each unit's, or with <paramref name="perStack"/> each stack's
    /// for the stacks they need (at least one).
    /// </summary>
    public static float Space(int quantity, float space, bool perStack, int stackLimit)
    {
        if (!perStack)
        {
            return quantity * space;
        }
        if (stackLimit < 1 || stackLimit >= quantity)
        {
            return space;
        }
        return (quantity + stackLimit - 1) / stackLimit * space;
    }

    /// <summary>Older data keeps an auto-stack flag where the add type stands.</summary>
    public static void UpgradeAutoStack(DataObject data, ref bool overrideInventoryAddType, ref InventoryAddType inventoryAddType)
    {
        if (!data.Contains<bool>("overrideAutoStack"))
        {
            return;
        }
        data.Get("overrideAutoStack", ref overrideInventoryAddType);
        bool autoStack = false;
        data.Get("autoStack", ref autoStack);
        if (overrideInventoryAddType && autoStack)
        {
            inventoryAddType = InventoryAddType.AutoStack;
        }
    }
}
