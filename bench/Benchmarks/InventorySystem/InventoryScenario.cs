using HalvexFramework;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;

namespace Benchmarks.InventorySystem;

/// <summary>
/// A group inventory of two members under a space limit, holding 100 items in full stacks of 10 each until it has
/// the wanted number of stacks; one item is added, removed and counted as gains, costs and menus do.
/// </summary>
public sealed class InventoryScenario
{
    public const int ItemCount = 100;
    public const int StackLimit = 10;

    private readonly Group group;

    public InventoryScenario(int stacks)
    {
        Halvex.Reset();
        var items = new DataObject?[ItemCount];
        for (int i = 0; i < ItemCount; i++)
        {
            var item = new Item
            {
                languageInfo = [new LanguageInfo("Item " + i)],
                overrideInventoryAddType = true,
                inventoryAddType = InventoryAddType.AutoStack,
                ownStackLimitQuantity = true,
                limitStackQuantity = true,
                stackQuantityLimit = StackLimit,
            };
            items[i] = item.GetData();
        }
        var list = new DataObject();
        list.Set("data", items);
        var settings = new DataObject();
        settings.Set("limit", true);
        settings.Set("limitValue", new FloatValue(1e9f).GetData());
        Halvex.Initialize(TestSupport.TestProject.Create(("items", list), ("inventorySettings", settings)));

        group = new Group();
        for (int i = 0; i < 2; i++)
        {
            new Combatant().BaseInit(new CombatantSetting(), 0, group, false);
        }
        for (int i = 0; i < stacks; i++)
        {
            Inventory.Add(new ItemShortcut(i % ItemCount, StackLimit), false, false, false);
        }
        Inventory.FireChanged();
    }

    public HalvexFramework.InventorySystem.Inventory Inventory => group.Inventory;

    /// <summary>The item every call works on: one in the middle of the list.</summary>
    public static int ItemID => ItemCount / 2;

    /// <summary>Adds one unit and takes one away again; the units held of the item after.</summary>
    public int AddAndRemove()
    {
        Inventory.Add(new ItemShortcut(ItemID, 1), false, false, false);
        Inventory.Items.Remove(ItemID, 1, false, false);
        return Inventory.Items.GetCount(ItemID);
    }

    public int Count() => Inventory.Items.GetCount(ItemID);

    public bool Has() => Inventory.Items.Has(ItemID, Inventory.Items.Count);
}
