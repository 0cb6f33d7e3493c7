namespace HalvexFramework.Inventory;

/// <summary>The project's list of <see cref="CraftingType"/> entries.</summary>
public class CraftingTypesSettings : BaseListSettings<CraftingType>
{
    public CraftingTypesSettings(HalvexProjectAsset project)
    {
        data = [new CraftingType()];
        Load(project);
    }

    public override string FILENAME => "craftingTypes";

    protected override string EntryWord => "CraftingType";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(CraftingType entry) => string.Empty;
}
