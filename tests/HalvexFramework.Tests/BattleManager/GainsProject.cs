using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Tests.Combatants;
using static HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.BattleManager;

/// <summary>
/// The faction project (Player and Enemies hostile) with items Potion (0), Ether (1) and Antidote (2), the currency
/// Gold (0), the loot list, battle end and battle system data a test gives.
/// </summary>
internal static class GainsProject
{
    public const int Potion = 0;
    public const int Ether = 1;
    public const int Antidote = 2;

    public static void Start(Action<CombatantSetting[]>? change = null, Loot[]? loot = null, DataObject? battleEnd = null, DataObject? battleSystem = null,
        Action<Item[]>? items = null, (string, DataObject)[]? more = null)
    {
        Item[] itemList = [Named(new Item(), "Potion"), Named(new Item(), "Ether"), Named(new Item(), "Antidote")];
        items?.Invoke(itemList);
        var files = new List<(string, DataObject)>
        {
            List("items", itemList),
            List("currencies", Named(new Currency(), "Gold")),
            ("battleSystem", battleSystem ?? new DataObject()),
        };
        if (loot != null)
        {
            files.Add(List("loot", loot));
        }
        if (battleEnd != null)
        {
            files.Add(("battleEnd", battleEnd));
        }
        files.AddRange(more ?? []);
        FactionProject.Start(change, FactionProject.Sympathy(-1000, 1000, [0, -100, 0], [-100, 0, 0], [0, 0, 0]), [.. files]);
    }

    public static ItemGain Gain(ItemDropType type, int id, int quantity, float chance = 100) => new() { type = type, id = id, quantity = quantity, chance = chance };

    public static ItemGain Drop(int item, int quantity = 1, float chance = 100) => Gain(ItemDropType.Item, item, quantity, chance);

    /// <summary>The entries of a loot list as (kind, id, quantity), in order.</summary>
    public static List<(string Kind, int ID, int Quantity)> Entries(List<IShortcut> list) =>
        list.ConvertAll(entry => (entry is MoneyShortcut ? "Money" : entry.GetType().Name, entry.ID, entry.Quantity));
}
