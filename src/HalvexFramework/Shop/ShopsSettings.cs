using System.Globalization;
using Engine.Content;
using Engine.Diagnostics;

namespace HalvexFramework.Shop;

/// <summary>The project's list of <see cref="ShopSetting"/> entries, "shops".</summary>
public class ShopsSettings : BaseLanguageListSettings<ShopSetting>
{
    public ShopsSettings(HalvexProjectAsset project)
    {
        data = [new ShopSetting("Default Shop")];
        Load(project);
        WarnRefusedRates();
    }

    public override string FILENAME => "shops";

    /// <summary>A new entry filled from the entry's data, with the entry's ID; none for an index outside the list.</summary>
    public ShopSetting? GetCopy(int index)
    {
        ShopSetting? copy = SettingsList.CopyOf(data, index);
        if (copy != null)
        {
            copy.RealID = index;
        }
        return copy;
    }

    protected override string EntryWord => "Shop";

    protected override string GetEntryName(ShopSetting entry) => entry.GetName();

    protected override string GetEntryDescription(ShopSetting entry) => entry.GetDescription();

    protected override Texture? GetEntryIcon(ShopSetting entry) => entry.GetIconOrFirst();

    protected override ShopSetting CreateEntry() => new("New");

    // An own rate of 0 or less would divide prices by nothing; the shop trades unconverted, and the data says so once.
    private void WarnRefusedRates()
    {
        for (int i = 0; i < data.Length; i++)
        {
            if (data[i] is { HasRefusedRate: true } shop)
            {
                Log.Warning("Data file \"" + FILENAME + "\", entry " + i.ToString(CultureInfo.InvariantCulture) + " (\"" + shop.GetName()
                    + "\"): \"exchangeRate\" " + shop.exchangeRate.ToString(CultureInfo.InvariantCulture)
                    + " is not above 0; the shop's prices are not converted.");
            }
        }
    }
}
