using Engine.Content;

namespace HalvexFramework.InventorySystem;

/// <summary>The project's list of <see cref="Currency"/> entries, "currencies", with each currency's start exchange rate.</summary>
public class CurrenciesSettings : BaseLanguageListSettings<Currency>, ITypedNames
{
    /// <summary>The start exchange rate of each currency by id; a game copies it when it is cleared.</summary>
    public float[] exchangeRate = [1];

    public CurrenciesSettings(HalvexProjectAsset project)
    {
        data = [new Currency("Gold")];
        Load(project);
    }

    public override string FILENAME => "currencies";

    protected override string EntryWord => "Currency";

    /// <summary>With the index each name reads as its item type's name, "/", the index, ": " and the name.</summary>
    public string[] GetTypedNames(bool addIndex) => GetTypedNames(addIndex, Halvex.ItemTypes, static entry => entry.typeID);

    /// <summary>A fresh entry filled from the entry's data, with the entry's ID; none for an index outside the list.</summary>
    public Currency? GetCopy(int index)
    {
        Currency? copy = SettingsList.CopyOf(data, index);
        if (copy != null)
        {
            copy.RealID = index;
        }
        return copy;
    }

    protected override Currency CreateEntry() => new("New");

    protected override string GetEntryName(Currency entry) => entry.GetName();

    protected override string GetEntryDescription(Currency entry) => entry.GetDescription();

    protected override Texture? GetEntryIcon(Currency entry) => entry.GetIconOrFirst();
}
