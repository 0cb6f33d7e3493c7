using HalvexFramework.InventorySystem;

namespace HalvexFramework.Events;

/// <summary>One kind and amount of inventory content, its quantity and chance read for the running event.</summary>
public class EventItemGain : BaseData
{
    public ItemDropType type = ItemDropType.Item;

    public int id;

    public int level = 1;

    public EventInteger quantityValue = new(1);

    public EventFloat chanceValue = new(100);

    /// <summary>Older data held the quantity and the chance as plain numbers.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<int>("quantity"))
        {
            int quantity = 0;
            data.Get("quantity", ref quantity);
            quantityValue = new EventInteger(quantity);
        }
        if (data.Contains<float>("chance"))
        {
            float chance = 0;
            data.Get("chance", ref chance);
            chanceValue = new EventFloat(chance);
        }
    }

    /// <summary>A new gain record with the values read now.</summary>
    public ItemGain GetItemGain(BaseEvent baseEvent)
    {
        var gain = new ItemGain();
        Fill(gain, baseEvent);
        return gain;
    }

    /// <summary>Writes the kind and the values read now into a kept gain record.</summary>
    public void Fill(ItemGain gain, BaseEvent baseEvent)
    {
        gain.type = type;
        gain.id = id;
        gain.level = level;
        gain.quantity = quantityValue.GetValue(baseEvent);
        gain.chance = chanceValue.GetValue(baseEvent);
    }

    /// <summary>Appends the matching content the inventory holds, up to the quantity, after the chance when asked.</summary>
    public void GetFromInventory(BaseEvent baseEvent, Inventory inventory, bool useChance, List<IShortcut> list)
    {
        if (useChance && !(Halvex.GameSettings?.CheckRandom(chanceValue.GetValue(baseEvent)) ?? false))
        {
            return;
        }
        ItemGain.TakeFrom(inventory, type, id, level, quantityValue.GetValue(baseEvent), list);
    }

    public string GetInfoText() => type + " " + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
