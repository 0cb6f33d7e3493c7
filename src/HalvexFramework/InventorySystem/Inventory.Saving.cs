using System.Globalization;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.Shop;

namespace HalvexFramework.InventorySystem;

public partial class Inventory
{
    // Saving.

    /// <summary>
    /// The kinds the save-game settings keep: "money" (amounts under their currency IDs), "crafting",
    /// "aiCollection", "items", "weapons", "armors". Placed crafting items go back into the inventory first.
    /// </summary>
    public DataObject SaveGame()
    {
        craftingHandler?.ClearItemList();
        SaveGameMenuSettings? keep = Halvex.SaveGameMenu;
        var data = new DataObject();
        if (keep == null || keep.saveMoney)
        {
            var saved = new DataObject();
            foreach ((int id, int amount) in money)
            {
                saved.Set(id.ToString(CultureInfo.InvariantCulture), amount);
            }
            data.Set("money", saved);
        }
        if (craftingHandler != null && (keep == null || keep.saveRecipes))
        {
            data.Set("crafting", craftingHandler.SaveGame());
        }
        if (aiCollectionHandler != null && (keep == null || keep.aiBehaviours || keep.aiRulesets))
        {
            data.Set("aiCollection", aiCollectionHandler.SaveGame());
        }
        if (items != null && (keep == null || keep.saveItems))
        {
            data.Set("items", items.SaveGame());
        }
        if (weapons != null && (keep == null || keep.saveWeapons))
        {
            data.Set("weapons", weapons.SaveGame());
        }
        if (armors != null && (keep == null || keep.saveArmors))
        {
            data.Set("armors", armors.SaveGame());
        }
        return data;
    }

    /// <summary>
    /// Replaces the content with the saved kinds the save-game settings keep. Money under a key that is no
    /// currency ID of the list is dropped and a negative amount reads as 0; stacks of the older form load too.
    /// </summary>
    public void LoadGame(DataObject? data)
    {
        Clear();
        if (data == null)
        {
            return;
        }
        SaveGameMenuSettings? keep = Halvex.SaveGameMenu;
        if ((keep == null || keep.saveMoney) && data.GetFile("money")?.GetData<int>() is { } amounts)
        {
            int currencies = Halvex.Currencies?.Count ?? 0;
            foreach ((string key, int amount) in amounts)
            {
                if (int.TryParse(key, NumberStyles.None, CultureInfo.InvariantCulture, out int id) && id < currencies)
                {
                    money[id] = Math.Max(0, amount);
                }
            }
        }
        if ((keep == null || keep.saveRecipes) && data.GetFile("crafting") is { } crafting)
        {
            Crafting.LoadGame(crafting);
        }
        if ((keep == null || keep.aiBehaviours || keep.aiRulesets) && data.GetFile("aiCollection") is { } ai)
        {
            AICollection.LoadGame(ai);
        }
        if (keep == null || keep.saveItems)
        {
            LoadPart(ref items, SubInventoryType.Item, data, "items", "itemList");
        }
        if (keep == null || keep.saveWeapons)
        {
            LoadPart(ref weapons, SubInventoryType.Weapon, data, "weapons", "weaponList");
        }
        if (keep == null || keep.saveArmors)
        {
            LoadPart(ref armors, SubInventoryType.Armor, data, "armors", "armorList");
        }
    }

    /// <summary>
    /// Adds or removes a fill-level status effect on the combatant, the inventory as its source.
    /// </summary>
    protected virtual void ChangeFillEffect(Combatant combatant, int effectID, bool add)
    {
        if (add)
        {
            combatant.Status.Effects.Add(effectID, combatant, null, false, false, this);
        }
        else
        {
            combatant.Status.Effects.Remove(effectID, false, false, this);
        }
    }

    // A part the save does not name stays as it is: empty, and not made.
    private void LoadPart(ref SubInventory? part, SubInventoryType type, DataObject data, string key, string olderKey)
    {
        if (data.GetFile(key) is { } saved)
        {
            (part ??= new SubInventory(this, type)).LoadGame(saved);
        }
        else if (data.GetFileArray(olderKey) is { } older)
        {
            (part ??= new SubInventory(this, type)).UpdateLoadGame(older);
        }
    }

    private static IShortcut? Unwrap(IShortcut? shortcut) => shortcut is ShopWrapperShortcut wrapper ? wrapper.Shortcut : shortcut;
}
