using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.InventorySystem;

/// <summary>Records what inventories and crafting show: notification texts and console lines, each as one short line.</summary>
internal sealed class RecordingInventoryOutput : IInventoryOutput
{
    public List<string> Notifications { get; } = [];

    public List<string> Lines { get; } = [];

    public bool DisplayInventory { get; set; } = true;

    public bool DisplayLearning { get; set; } = true;

    public bool DisplayForgetting { get; set; } = true;

    public bool DisplayLevelUp { get; set; } = true;

    /// <summary>Makes a new recorder the fixture's output.</summary>
    public static RecordingInventoryOutput Install(HeadlessFixture fixture)
    {
        var output = new RecordingInventoryOutput();
        fixture.Use<IInventoryOutput>(output);
        return output;
    }

    public void ShowNotification(InventoryNotification notification, Combatant? user, IShortcut content, int quantity, string text, string title) =>
        Notifications.Add(title.Length > 0 ? title + ": " + text : text);

    public void ShowCraftingNotification(CraftingNotification notification, Combatant? user, CraftingRecipe recipe, int quantity, string text, string title) =>
        Notifications.Add(title.Length > 0 ? title + ": " + text : text);

    public void PrintInventoryLine(InventoryConsoleLine line, ConsoleTextInventory? text, IReadOnlyList<Combatant> owners, IContentSimple content, int quantity) =>
        Lines.Add(line + (text != null ? " own" : string.Empty) + " " + string.Join("+", owners.Select(o => o.GetName())) + " " + content.GetName() + " " + quantity);

    public void PrintCraftingLine(bool learned, ConsoleTextCrafting? text, Combatant? user, CraftingRecipe recipe, int quantity) =>
        Lines.Add((learned ? "Learn" : "Forget") + (text != null ? " own" : string.Empty) + " " + (user?.GetName() ?? "-") + " " + recipe.GetName() + " " + quantity);

    public void PrintEquipmentLevelUp(ConsoleTextLevelUp? text, Combatant combatant, EquipShortcut equip, int level) =>
        Lines.Add("LevelUp" + (text != null ? " own" : string.Empty) + " " + combatant.GetName() + " " + equip.GetName() + " " + level);

    public void PrintDurabilityLine(DurabilityLine line, ConsoleTextDurability? text, Combatant combatant, EquipShortcut equip, float change) =>
        Lines.Add(line + (text != null ? " own" : string.Empty) + " " + combatant.GetName() + " " + equip.GetName() + " " + change.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void ShowDurabilityNotification(DurabilityNotification notification, Combatant combatant, EquipShortcut equip, float change, string text, string title) =>
        Notifications.Add(text);
}
