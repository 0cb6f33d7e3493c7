namespace HalvexFramework.Inventory;

/// <summary>The project's list of <see cref="CraftingType"/> entries.</summary>
public class CraftingTypesSettings : BaseListSettings<CraftingType>
{
    public CraftingTypesSettings(HalvexProjectAsset project)
    {
        data = [new CraftingType("Default Type")];
        Load(project);
    }

    public override string FILENAME => "craftingTypes";

    protected override string EntryWord => "CraftingType";

    protected override string GetEntryName(CraftingType entry) => entry.GetName();

    protected override CraftingType CreateEntry() => new("New");
}
