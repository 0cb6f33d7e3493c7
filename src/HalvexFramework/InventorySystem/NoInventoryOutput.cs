using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.InventorySystem;

/// <summary>No inventory output: no notifications, no console lines. The run's default until a subsystem installs its own.</summary>
internal sealed class NoInventoryOutput : IInventoryOutput
{
    internal static readonly NoInventoryOutput Instance = new();

    public bool DisplayNotifications => false;

    public bool DisplayInventory => false;

    public bool DisplayLearning => false;

    public bool DisplayForgetting => false;

    public void ShowNotification(InventoryNotification notification, Combatant? user, IShortcut content, int quantity, string text, string title)
    {
    }

    public void ShowCraftingNotification(CraftingNotification notification, Combatant? user, CraftingRecipe recipe, int quantity, string text, string title)
    {
    }

    public void PrintInventoryLine(InventoryConsoleLine line, ConsoleTextInventory? text, IReadOnlyList<Combatant> owners, IContentSimple content, int quantity)
    {
    }

    public void PrintCraftingLine(bool learned, ConsoleTextCrafting? text, Combatant? user, CraftingRecipe recipe, int quantity)
    {
    }
}
