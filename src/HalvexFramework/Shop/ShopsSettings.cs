namespace HalvexFramework.Shop;

/// <summary>The project's list of <see cref="ShopSetting"/> entries.</summary>
public class ShopsSettings : BaseListSettings<ShopSetting>
{
    public ShopsSettings(HalvexProjectAsset project)
    {
        data = [new ShopSetting()];
        Load(project);
    }

    public override string FILENAME => "shops";

    protected override string EntryWord => "ShopSetting";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(ShopSetting entry) => string.Empty;
}
