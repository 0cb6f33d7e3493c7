namespace HalvexFramework.Inventory;

/// <summary>The project's list of <see cref="Currency"/> entries.</summary>
public class CurrenciesSettings : BaseListSettings<Currency>, ITypedNames
{
    /// <summary>The start exchange rate of each currency by id; a game copies it when it is cleared.</summary>
    public float[] exchangeRate = [1];

    public CurrenciesSettings(HalvexProjectAsset project)
    {
        data = [new Currency("Gold")];
        Load(project);
    }

    public override string FILENAME => "currencies";

    /// <summary>With the index each name reads as its item type's name, "/", the index, ": " and the name.</summary>
    public string[] GetTypedNames(bool addIndex) => GetTypedNames(addIndex, Halvex.ItemTypes, static entry => entry.typeID);

    protected override string EntryWord => "Currency";

    protected override string GetEntryName(Currency entry) => entry.GetName();

    protected override Currency CreateEntry() => new("New");
}
