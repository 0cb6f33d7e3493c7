using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.InventorySystem;

/// <summary>
/// A small project for item tests: item types Goods (0, a root), Drinks (1, below Goods), Tonics (2, below Drinks)
/// and Loose (3, a sub-type that names itself as parent); items Potion (0, a Tonic), Ether (1, a Drink) and Stone
/// (2, Goods); currencies Gold (0) and Gems (1, of type Tonics). Each test may change the entries before the start.
/// </summary>
internal static class ItemProject
{
    public const int Goods = 0;
    public const int Drinks = 1;
    public const int Tonics = 2;
    public const int Loose = 3;

    public const int Potion = 0;
    public const int Ether = 1;
    public const int Stone = 2;

    public static void Start(Action<Item[]>? items = null, DataObject? inventorySettings = null, Action<ItemType[]>? types = null,
        params (string, DataObject)[] more)
    {
        Halvex.Reset();
        ItemType[] typeList =
        [
            Named(new ItemType(), "Goods"),
            Named(new ItemType { isSubType = true, parentTypeID = Goods }, "Drinks"),
            Named(new ItemType { isSubType = true, parentTypeID = Drinks }, "Tonics"),
            Named(new ItemType { isSubType = true, parentTypeID = Loose }, "Loose"),
        ];
        types?.Invoke(typeList);
        Item[] itemList =
        [
            Named(new Item { itemType = Tonics }, "Potion"),
            Named(new Item { itemType = Drinks }, "Ether"),
            Named(new Item { itemType = Goods }, "Stone"),
        ];
        items?.Invoke(itemList);
        var files = new List<(string, DataObject)>
        {
            List("itemTypes", typeList),
            List("items", itemList),
            List("currencies", Named(new Currency(), "Gold"), Named(new Currency { typeID = Tonics }, "Gems")),
        };
        if (inventorySettings != null)
        {
            files.Add(("inventorySettings", inventorySettings));
        }
        files.AddRange(more);
        Halvex.Initialize(TestProject.Create([.. files]));
    }

    /// <summary>Inventory settings data with the given bool and int keys.</summary>
    public static DataObject Settings(params (string Key, object Value)[] keys) => DataKeys.Of(keys);

    public static T Named<T>(T entry, string name)
        where T : BaseLanguageData
    {
        entry.languageInfo = [new LanguageInfo(name)];
        return entry;
    }

    public static (string, DataObject) List(string key, params IBaseData[] entries)
    {
        var list = new DataObject();
        list.Set("data", Array.ConvertAll(entries, e => (DataObject?)e.GetData()));
        return (key, list);
    }
}
