/*
 * Captures inventory and crafting feedback as plain strings that a test can compare. Install does
 * the setup: it switches the inventory notifications on and queued, then hands the console over to
 * RecordConsole, which swaps the console texts for short patterns and directs the output into
 * Lines. It has to run after Halvex is initialized, because a settings object that is null at that
 * moment is skipped without an error. The Display setters write straight into the shared console
 * settings, so they affect the running framework and not just this recorder.
 */
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.InventorySystem;

/// <summary>Records what inventories and crafting show: notification texts and console lines, each as one short line.</summary>
internal sealed class RecordingInventoryOutput
{
    /// <summary>The inventory notifications shown, in order: every default one is on and queued.</summary>
    public List<string> Notifications => Interface.ShownNotifications.Texts(GUISystem.NotificationKeys.Inventory);

    public List<string> Lines { get; } = [];

    /// <summary>
    /// Assumes ConsoleSettings exists and throws on null, unlike Install, which tolerates its
    /// absence.
    /// </summary>
    public bool DisplayInventory
    {
        set => Halvex.ConsoleSettings!.displayInventory = value;
    }

    public bool DisplayLearning
    {
        set => Halvex.ConsoleSettings!.displayLearning = value;
    }

    public bool DisplayForgetting
    {
        set => Halvex.ConsoleSettings!.displayForgetting = value;
    }

    public bool DisplayLevelUp
    {
        set => Halvex.ConsoleSettings!.displayLevelUp = value;
    }

    /// <summary>
    /// Makes a new recorder the fixture's output; once the framework runs, it records the console's lines too, the
    /// texts written as kind, owners, content and number.
    /// </summary>
    public static RecordingInventoryOutput Install(HeadlessFixture fixture)
    {
        var output = new RecordingInventoryOutput();
        if (Halvex.InventorySettings is { } inventory)
        {
            inventory.notifications.queue = true;
            Interface.ShownNotifications.ShowAll(inventory.notifications);
        }
        if (Halvex.ConsoleSettings is { } settings)
        {
            output.RecordConsole(settings);
        }
        return output;
    }

    private void RecordConsole(ConsoleSettings settings)
    {
        // Without this step Lines stays empty, since nothing else in the class writes to it.
        new ConsoleRecorder(Lines).Install();
        settings.inventoryAddItem = new ConsoleTextInventory("AddItem %un %n %");
        settings.inventoryRemoveItem = new ConsoleTextInventory("RemoveItem %un %n %");
        settings.inventoryAddCurrency = new ConsoleTextInventory("AddCurrency %un %n %");
        settings.inventoryRemoveCurrency = new ConsoleTextInventory("RemoveCurrency %un %n %");
        settings.inventorySetCurrency = new ConsoleTextInventory("SetCurrency %un %n %");
        settings.inventoryAddWeapon = new ConsoleTextInventory("AddWeapon %un %n %");
        settings.inventoryRemoveWeapon = new ConsoleTextInventory("RemoveWeapon %un %n %");
        settings.inventoryAddArmor = new ConsoleTextInventory("AddArmor %un %n %");
        settings.inventoryRemoveArmor = new ConsoleTextInventory("RemoveArmor %un %n %");
        settings.learnCraftingRecipe = new ConsoleTextCrafting("Learn %un %n %");
        settings.forgetCraftingRecipe = new ConsoleTextCrafting("Forget %un %n %");
        // Weapon and armor level-ups share the word LevelUp, so a recorded line tells them apart
        // by the content name alone.
        settings.levelUpWeapon = new ConsoleTextLevelUp("LevelUp %un %n %");
        settings.levelUpArmor = new ConsoleTextLevelUp("LevelUp %un %n %");
        // The chained assignment gives weapon and armor the same text object; changing it through
        // one setting changes the other too.
        settings.durabilityIncreaseWeapon = settings.durabilityIncreaseArmor = new ConsoleTextDurability("Increase %un %n %c");
        settings.durabilityDecreaseWeapon = settings.durabilityDecreaseArmor = new ConsoleTextDurability("Decrease %un %n %c");
        settings.durabilityOutwornWeapon = settings.durabilityOutwornArmor = new ConsoleTextDurability("Outworn %un %n %c");
        settings.ownInventoryOwnerNames = true;
        // Joins several owner names with a plus sign instead of the configured separator.
        settings.inventoryOwnerNames.separation = "+";
    }
}
