using System.Globalization;
using Engine.Diagnostics;

namespace HalvexFramework.InventorySystem;

/// <summary>The project's list of <see cref="Item"/> entries, "items".</summary>
public class ItemsSettings : LanguageDataListSettings<Item>, ITypedNames
{
    public ItemsSettings(HalvexProjectAsset project)
    {
        data = [new Item("Default Item")];
        Load(project);
        WarnMissingLengths();
    }

    public override string FILENAME => "items";

    protected override string EntryWord => "Item";

    /// <summary>With the index each name reads as its item type's name, "/", the index, ": " and the name.</summary>
    public string[] GetTypedNames(bool addIndex) => GetTypedNames(addIndex, Halvex.ItemTypes, static entry => entry.itemType);

    /// <summary>A fresh entry filled from the entry's data, with the entry's ID; none for an index outside the list.</summary>
    public Item? GetCopy(int index)
    {
        Item? copy = SettingsList.CopyOf(data, index);
        if (copy != null)
        {
            copy.RealID = index;
        }
        return copy;
    }

    protected override Item CreateEntry() => new("New");

    // A reuse block or an own delay switched on without its length blocks and delays nothing; the data is told once.
    private void WarnMissingLengths()
    {
        for (int i = 0; i < data.Length; i++)
        {
            Item item = data[i];
            if (item.reuseType != Abilities.EndAfter.None && item.reuseAfter == null)
            {
                Log.Warning(Entry(i) + ": \"reuseType\" " + ((int)item.reuseType).ToString(CultureInfo.InvariantCulture)
                    + " has no \"reuseAfter\"; using the item sets no reuse block.");
            }
            if (item.ownDelay && item.useDelay && item.delayTime == null)
            {
                Log.Warning(Entry(i) + ": \"useDelay\" is on without \"delayTime\"; using the item sets no delay.");
            }
        }
    }

    private string Entry(int index) =>
        "Data file \"" + FILENAME + "\", entry " + index.ToString(CultureInfo.InvariantCulture) + " (" + GetName(index) + ")";
}
