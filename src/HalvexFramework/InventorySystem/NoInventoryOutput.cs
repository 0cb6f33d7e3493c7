using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.InventorySystem;

/// <summary>No inventory output: no notifications. The run's default until a subsystem installs its own.</summary>
internal sealed class NoInventoryOutput : IInventoryOutput
{
    internal static readonly NoInventoryOutput Instance = new();

    public bool DisplayNotifications => false;

    public void ShowNotification(InventoryNotification notification, Combatant? user, IShortcut content, int quantity, string text, string title)
    {
    }

    public void ShowCraftingNotification(CraftingNotification notification, Combatant? user, CraftingRecipe recipe, int quantity, string text, string title)
    {
    }
}
