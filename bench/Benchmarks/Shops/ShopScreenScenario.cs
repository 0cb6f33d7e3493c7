using HalvexFramework;
using HalvexFramework.Combatants;
using HalvexFramework.Shop;

namespace Benchmarks.Shops;

/// <summary>
/// The sample project with its party in play and a shop of 200 entries, 190 items and weapons and 10 combatants for
/// hire, shown in one buy list: the shop opened and closed with a fresh stock and with its kept one, its buy list
/// rebuilt, and a frame with the list open and nothing changing.
/// </summary>
public sealed class ShopScreenScenario
{
    public const int Entries = 200;
    public const int Hires = 10;

    private const string Kept = "bench";

    private readonly int shopID;
    private ShopScreen shown;

    public ShopScreenScenario(HalvexProjectAsset project)
    {
        Halvex.Reset();
        Halvex.Initialize(project);
        Halvex.Game.Running = true;
        Halvex.CombatantGroups!.Get(0)!.Join(Halvex.Game.ActiveGroup);
        Halvex.Game.ActiveGroup.Leader!.Inventory.SetMoney(0, 1_000_000, false, false);
        int wares = Entries - Hires;
        var shop = new ShopSetting("Bench")
        {
            saveShop = true,
            item = [.. Enumerable.Range(0, wares / 2).Select(i => new ShopItem { itemID = i % 4, limitQuantity = i % 2 == 0, quantity = 3 })],
            weapon = [.. Enumerable.Range(0, wares - (wares / 2)).Select(i => new ShopWeapon { equipID = i % 3, overridePrice = i % 3 == 0, price = 99 })],
            combatant = [.. Enumerable.Range(0, Hires).Select(i => new ShopCombatant { combatant = new CombatantInit { id = i % 3, useInitEvent = false } })],
        };
        ShopsSettings shops = Halvex.Shops!;
        shops.data = [.. shops.data, shop];
        shops.SetRealIDs();
        shopID = shops.data.Length - 1;
        ShopLayout layout = Halvex.ShopLayouts!.Get(0)!;
        (layout.showBuySell, layout.showType, layout.showName, layout.showDesc) = (false, false, false, false);
        shop.layoutID = 0;
        shown = Open(string.Empty);
        Frame();
    }

    /// <summary>The open shop the frame and the rebuild work on.</summary>
    public ShopScreen Shown => shown;

    /// <summary>One frame of the menus and the boxes.</summary>
    public void Frame()
    {
        Halvex.Menu!.Tick();
        Halvex.GUI.Tick();
    }

    /// <summary>The shown shop's buy list built again: its choices, prices and activity.</summary>
    public int Rebuild()
    {
        shown.Refresh();
        return shown.ItemChoices.Count;
    }

    /// <summary>A second shop opened with a fresh stock and closed again.</summary>
    public int OpenFresh() => OpenAndClose(string.Empty);

    /// <summary>A second shop opened with the stock the scene data keeps and closed again.</summary>
    public int OpenKept() => OpenAndClose(Kept);

    private int OpenAndClose(string sceneID)
    {
        ShopScreen other = Open(sceneID);
        int count = other.Stock.Count;
        other.Close();
        for (int i = 0; i < 100 && !other.Ended; i++)
        {
            Halvex.GUI.Tick(1f);
        }
        return count;
    }

    private ShopScreen Open(string sceneID) => ShopScreen.Open(null, shopID, sceneID, -1);
}
