namespace HalvexFramework.Shop;

/// <summary>The project's list of <see cref="ShopLayout"/> entries.</summary>
public class ShopLayoutsSettings : BaseListSettings<ShopLayout>
{
    public ShopLayoutsSettings(HalvexProjectAsset project)
    {
        data = [new ShopLayout()];
        Load(project);
    }

    public override string FILENAME => "shopLayouts";

    protected override string EntryWord => "ShopLayout";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(ShopLayout entry) => string.Empty;
}
