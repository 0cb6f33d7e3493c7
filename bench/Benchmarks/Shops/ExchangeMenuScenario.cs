using HalvexFramework;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Menu;
using HalvexFramework.Menu.Parts;
using HalvexFramework.Shop;

namespace Benchmarks.Shops;

/// <summary>
/// An inventory exchange in shop mode: the user's 500 stacks beside a shop of 500 entries, both in 20 item types,
/// shown with the type box over both sides: a rebuild of both sides (merged type list, sellable stock entries
/// with their prices, buy activity), and a frame with the screen open and nothing changing.
/// </summary>
public sealed class ExchangeMenuScenario
{
    public const int Types = 20;
    public const int Stacks = 500;

    private readonly InventoryExchangeMenuPart part = new() { typeDisplay = MenuTypeDisplay.GUIBox, display = MenuBoxDisplay.Multi };

    public ExchangeMenuScenario(int stacks = Stacks)
    {
        if (Halvex.GameSettings == null)
        {
            Halvex.Initialize(new HalvexProjectAsset());
        }
        Halvex.Game.Running = true;
        Halvex.ItemTypes!.data = [.. Enumerable.Range(0, Types).Select(i => new ItemType("Type " + i))];
        Halvex.ItemTypes.SetRealIDs();
        Halvex.Items!.data = [.. Enumerable.Range(0, stacks).Select(i => new Item("Item " + i.ToString("D4", System.Globalization.CultureInfo.InvariantCulture))
        {
            itemType = i % Types,
            price = new PriceSettings { sellable = true },
        })];
        Halvex.Items.SetRealIDs();
        var user = new Combatant();
        user.BaseInit(new CombatantSetting("User"), 0, Halvex.Game.ActiveGroup, false);
        for (int i = 0; i < stacks; i++)
        {
            user.Inventory.Add(new ItemShortcut(i, 2), false, false, false);
        }
        user.Inventory.SetMoney(0, 10_000, false, false);
        user.Inventory.FireChanged();
        var screen = new MenuScreen { name = "Exchange", singleScreen = false, part = [part] };
        Halvex.MenuScreens!.data = [screen];
        Halvex.MenuScreens.SetRealIDs();
        var shop = new ShopSetting("Bench")
        {
            useInventoryExchangeMenu = true,
            menuScreenID = 0,
            item = [.. Enumerable.Range(0, stacks).Select(i => new ShopItem { itemID = i, limitQuantity = i % 2 == 0, quantity = 3 })],
        };
        Halvex.Shops!.data = [shop];
        Halvex.Shops.SetRealIDs();
        Shop = ShopScreen.Open(null, 0, string.Empty, -1);
        Frame();
    }

    public InventoryExchangeMenuPart Part => part;

    public ShopScreen Shop { get; }

    /// <summary>One frame of the menus and the boxes.</summary>
    public void Frame()
    {
        Halvex.Menu!.Tick();
        Halvex.GUI.Tick();
    }

    /// <summary>Both sides and the type box built again.</summary>
    public void Rebuild() => part.Refresh();
}
