using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.InventorySystem;

/// <summary>
/// The notifications and console lines that tell of an inventory's changes: notifications only while the
/// inventory shows them (the active player's), console lines only for the active player group's inventory.
/// </summary>
internal sealed class InventoryNotices
{
    private readonly InventoryOwners owners;

    public InventoryNotices(InventoryOwners owners)
    {
        this.owners = owners;
    }

    /// <summary>Notifications are shown for this inventory.</summary>
    public bool ShowNotifications { get; set; }

    /// <summary>Shows the notification for the inventory's user with its codes filled.</summary>
    public void Show(InventoryNotification? notification, IShortcut content, int quantity) =>
        notification?.Show(owners.User, content, quantity);

    public void Money(int id, int change, bool showNotification)
    {
        if (!ShowNotifications || !showNotification || change == 0)
        {
            return;
        }
        Currency? currency = Halvex.Currencies?.Get(id);
        InventoryNotificationSettings? defaults = Halvex.InventorySettings?.notifications;
        InventoryNotification? notification = change > 0
            ? currency is { ownNotifications: true } ? currency.addedNotification : defaults?.currencyAdded
            : currency is { ownNotifications: true } ? currency.removedNotification : defaults?.currencyRemoved;
        int amount = Math.Abs(change);
        Show(notification, new MoneyShortcut(id, amount), amount);
    }

    public void MoneyConsole(InventoryConsoleLine line, bool own, ConsoleTextInventory? ownText, int id, int number, bool showConsole)
    {
        if (showConsole && Halvex.Currencies?.Get(id) is { } currency)
        {
            Print(line, own, ownText, currency, number);
        }
    }

    /// <summary>The notification and console line of an item stack that gained or lost units.</summary>
    public void Item(ItemShortcut stack, int quantity, bool added, bool showNotification, bool showConsole)
    {
        InventoryNotificationSettings? defaults = Halvex.InventorySettings?.notifications;
        Item? item = stack.Setting;
        bool own = item is { ownNotifications: true };
        if (ShowNotifications && showNotification && quantity > 0)
        {
            Show(added ? own ? item!.addedNotification : defaults?.itemAdded
                : own ? item!.removedNotification : defaults?.itemRemoved, stack, quantity);
        }
        if (showConsole && quantity > 0)
        {
            bool ownConsole = added ? item is { ownConsoleAdd: true } : item is { ownConsoleRemove: true };
            Print(added ? InventoryConsoleLine.AddItem : InventoryConsoleLine.RemoveItem, ownConsole,
                added ? item?.consoleAdd : item?.consoleRemove, stack, quantity);
        }
    }

    /// <summary>The same for a weapon or armour stack.</summary>
    public void Equipment(EquipShortcut equip, bool weapon, int quantity, bool added, bool showNotification, bool showConsole)
    {
        InventoryNotificationSettings? defaults = Halvex.InventorySettings?.notifications;
        // The definition's own notification when it has one, else the default of its kind.
        Equipment? setting = equip.Setting;
        if (ShowNotifications && showNotification && quantity > 0)
        {
            InventoryNotification? own = setting is { ownNotifications: true }
                ? added ? setting.addedNotification : setting.removedNotification
                : null;
            Show(own ?? (weapon ? added ? defaults?.weaponAdded : defaults?.weaponRemoved
                : added ? defaults?.armorAdded : defaults?.armorRemoved), equip, quantity);
        }
        if (showConsole && quantity > 0)
        {
            InventoryConsoleLine line = weapon
                ? added ? InventoryConsoleLine.AddWeapon : InventoryConsoleLine.RemoveWeapon
                : added ? InventoryConsoleLine.AddArmor : InventoryConsoleLine.RemoveArmor;
            bool ownConsole = added ? setting is { ownConsoleAdd: true } : setting is { ownConsoleRemove: true };
            Print(line, ownConsole, added ? setting?.consoleAdd : setting?.consoleRemove, equip, quantity);
        }
    }

    // The console shows the active player group's inventory only; an own text switched on without a text prints nothing.
    private void Print(InventoryConsoleLine line, bool own, ConsoleTextInventory? ownText, IContentSimple content, int quantity)
    {
        if (Halvex.ConsoleSettings is not { displayInventory: true } console || (own && ownText == null) || !owners.IsPlayerOwned())
        {
            return;
        }
        ConsoleTextInventory text = own ? ownText! : line switch
        {
            InventoryConsoleLine.AddItem => console.inventoryAddItem,
            InventoryConsoleLine.RemoveItem => console.inventoryRemoveItem,
            InventoryConsoleLine.AddCurrency => console.inventoryAddCurrency,
            InventoryConsoleLine.RemoveCurrency => console.inventoryRemoveCurrency,
            InventoryConsoleLine.SetCurrency => console.inventorySetCurrency,
            InventoryConsoleLine.AddWeapon => console.inventoryAddWeapon,
            InventoryConsoleLine.RemoveWeapon => console.inventoryRemoveWeapon,
            InventoryConsoleLine.AddArmor => console.inventoryAddArmor,
            _ => console.inventoryRemoveArmor,
        };
        owners.Print(text, content, quantity);
    }
}
