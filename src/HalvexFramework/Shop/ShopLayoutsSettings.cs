/*
 * Starts the list with one default layout, then loads the project's data; the overrides supply the
 * base class's file name, wording and new entries.
 */
namespace HalvexFramework.Shop;

/// <summary>The project's list of <see cref="ShopLayout"/> entries, "shopLayouts".</summary>
public class ShopLayoutsSettings : BaseListSettings<ShopLayout>
{
    public ShopLayoutsSettings(HalvexProjectAsset project)
    {
        // Must precede Load, since assigning afterwards would replace what it read.
        data = [new ShopLayout("Default Layout")];
        Load(project);
    }

    public override string FILENAME => "shopLayouts";

    protected override string EntryWord => "ShopLayout";

    protected override bool ParenthesisedNotFound => true;

    protected override string GetEntryName(ShopLayout entry) => entry.name;

    protected override ShopLayout CreateEntry() => new("New");
}
