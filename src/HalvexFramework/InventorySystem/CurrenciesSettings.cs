using System.Globalization;
using Engine.Diagnostics;

namespace HalvexFramework.InventorySystem;

/// <summary>The project's list of <see cref="Currency"/> entries, "currencies", with each currency's start exchange rate.</summary>
public class CurrenciesSettings : LanguageDataListSettings<Currency>, ITypedNames
{
    /// <summary>The start exchange rate of each currency by id; a game copies it when it is cleared.</summary>
    public float[] exchangeRate = [1];

    public CurrenciesSettings(HalvexProjectAsset project)
    {
        data = [new Currency("Gold")];
        Load(project);
        WarnRefusedRates();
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

    // Shops refuse to convert by a rate of 0 or less, which would divide by nothing; the data says so once.
    private void WarnRefusedRates()
    {
        for (int i = 0; i < exchangeRate.Length; i++)
        {
            float rate = exchangeRate[i];
            if (!IsUsableRate(rate))
            {
                Log.Warning("Data file \"" + FILENAME + "\": \"exchangeRate\" of currency " + i.ToString(CultureInfo.InvariantCulture) + " is "
                    + rate.ToString(CultureInfo.InvariantCulture) + ", not above 0; shops trade in that currency unconverted.");
            }
        }
    }

    /// <summary>Whether money converts by the rate: above 0 and finite.</summary>
    internal static bool IsUsableRate(float rate) => rate > 0 && float.IsFinite(rate);
}
