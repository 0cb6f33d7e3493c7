using System.Globalization;

namespace HalvexFramework.InventorySystem;

/// <summary>The money an inventory holds, one amount per currency ID, and how it answers for item types and saves.</summary>
internal sealed class InventoryMoney
{
    private readonly Dictionary<int, int> amounts = [];

    public Dictionary<int, int> Amounts => amounts;

    public int Get(int id) => amounts.TryGetValue(id, out int amount) ? amount : 0;

    public bool TryGet(int id, out int amount) => amounts.TryGetValue(id, out amount);

    public void Set(int id, int amount) => amounts[id] = amount;

    /// <summary>The sum of all amounts, at most the largest amount.</summary>
    public int Count
    {
        get
        {
            long sum = 0;
            foreach (int amount in amounts.Values)
            {
                sum += amount;
            }
            return (int)Math.Min(sum, int.MaxValue);
        }
    }

    public void Clear() => amounts.Clear();

    /// <summary>Adds a shortcut of each held currency of the item type (-1: any).</summary>
    public void GetAll(int typeID, bool checkParent, List<IInventoryShortcut> list)
    {
        foreach ((int id, int amount) in amounts)
        {
            if (typeID == -1 || CurrencyMatches(id, typeID, checkParent))
            {
                list.Add(new MoneyShortcut(id, amount));
            }
        }
    }

    /// <summary>Adds the item types of the held currencies as they show below <paramref name="parentType"/>.</summary>
    public void GetItemTypes(int parentType, List<int> list)
    {
        foreach (int id in amounts.Keys)
        {
            if (Halvex.Currencies?.Get(id) is { } currency)
            {
                Halvex.ItemTypes?.Get(currency.typeID)?.AddTypeToList(parentType, list);
            }
        }
    }

    /// <summary>Whether a currency of the type is held with at least 1.</summary>
    public bool HasItemType(int typeID, bool checkParent)
    {
        foreach ((int id, int amount) in amounts)
        {
            if (amount >= 1 && Halvex.Currencies?.Get(id) is { } currency
                && (currency.typeID == typeID || (checkParent && IsBelow(currency.typeID, typeID))))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>A new list of the held currencies of the item type.</summary>
    public List<int> Matching(int typeID, bool subTypes)
    {
        var matching = new List<int>();
        foreach (int id in amounts.Keys)
        {
            if (CurrencyMatches(id, typeID, subTypes))
            {
                matching.Add(id);
            }
        }
        return matching;
    }

    /// <summary>The amounts under their currency IDs.</summary>
    public DataObject SaveGame()
    {
        var saved = new DataObject();
        foreach ((int id, int amount) in amounts)
        {
            saved.Set(id.ToString(CultureInfo.InvariantCulture), amount);
        }
        return saved;
    }

    /// <summary>Money under a key that is no currency ID of the list is dropped and a negative amount reads as 0.</summary>
    public void LoadGame(OrderedDictionary<string, int> saved)
    {
        int currencies = Halvex.Currencies?.Count ?? 0;
        foreach ((string key, int amount) in saved)
        {
            if (int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out int id) && id < currencies)
            {
                amounts[id] = Math.Max(0, amount);
            }
        }
    }

    private static bool IsBelow(int typeID, int parentID) => Halvex.ItemTypes?.Get(typeID)?.IsSubTypeOf(parentID) ?? false;

    private static bool CurrencyMatches(int id, int typeID, bool checkParent) =>
        Halvex.Currencies?.Get(id) is { } currency && (currency.typeID == typeID || (checkParent && IsBelow(currency.typeID, typeID)));
}
