using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Shop;

namespace Benchmarks.Shops;

/// <summary>
/// The sample project with its party in play and a shop of 200 entries, 190 items and weapons and 10 combatants for
/// hire: a fresh stock of it, the buy prices of its 200 entries, and beside them 200 loot items drawn for the leader.
/// </summary>
public sealed class ShopStockScenario
{
    public const int Entries = 200;
    public const int Hires = 10;

    private readonly ShopSetting shop;
    private readonly Loot loot;
    private readonly Combatant leader;
    private readonly List<IShortcut> drawn = new(Entries);

    public ShopStockScenario(HalvexProjectAsset project)
    {
        Halvex.Reset();
        Halvex.Initialize(project);
        Halvex.Game.Running = true;
        Halvex.CombatantGroups!.Get(0)!.Join(Halvex.Game.ActiveGroup);
        leader = Halvex.Game.ActiveGroup.Leader!;
        int wares = Entries - Hires;
        shop = new ShopSetting
        {
            item = [.. Enumerable.Range(0, wares / 2).Select(i => new ShopItem { itemID = i % 4, limitQuantity = i % 2 == 0, quantity = 3 })],
            weapon = [.. Enumerable.Range(0, wares - (wares / 2)).Select(i => new ShopWeapon { equipID = i % 3, overridePrice = i % 3 == 0, price = 99 })],
            combatant = [.. Enumerable.Range(0, Hires).Select(i => new ShopCombatant { combatant = new CombatantInit { id = i % 3, useInitEvent = false } })],
        };
        loot = new Loot { table = [new LootTable { itemDrop = [.. Enumerable.Range(0, Entries).Select(i => new ItemGain { id = i % 4 })] }] };
        Stock = [];
        shop.GetItemList(Stock);
    }

    public List<ShopWrapperShortcut> Stock { get; private set; }

    public int Drawn => drawn.Count;

    /// <summary>A new stock of the shop, as a shop opened without a kept stock builds it.</summary>
    public int FreshStock()
    {
        Stock = new List<ShopWrapperShortcut>(Entries);
        shop.GetItemList(Stock);
        return Stock.Count;
    }

    /// <summary>The leader's buy price of every entry of the last stock.</summary>
    public long Prices()
    {
        long total = 0;
        foreach (ShopWrapperShortcut entry in Stock)
        {
            total += entry.BuyPrice(leader);
        }
        return total;
    }

    /// <summary>200 loot items drawn for the leader, each a stack of its own.</summary>
    public int DrawLoot()
    {
        drawn.Clear();
        loot.Get(drawn, leader, false);
        return drawn.Count;
    }
}
