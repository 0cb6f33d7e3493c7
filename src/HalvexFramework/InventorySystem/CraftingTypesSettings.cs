namespace HalvexFramework.InventorySystem;

/// <summary>The project's tree of <see cref="CraftingType"/> entries, "craftingTypes".</summary>
public class CraftingTypesSettings : TypeTreeSettings<CraftingType>
{
    public CraftingTypesSettings(HalvexProjectAsset project)
    {
        data = [new CraftingType("Default Type")];
        Load(project);
        WarnCycles();
    }

    public override string FILENAME => "craftingTypes";

    protected override string EntryWord => "CraftingType";

    /// <summary>A fresh entry filled from the entry's data, with the entry's ID; a default entry for an index outside the list.</summary>
    public new CraftingType GetCopy(int index)
    {
        CraftingType copy = base.GetCopy(index) ?? CreateEntry();
        copy.RealID = index;
        return copy;
    }

    protected override CraftingType CreateEntry() => new("New");
}
