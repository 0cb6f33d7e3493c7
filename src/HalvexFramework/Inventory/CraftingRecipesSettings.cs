namespace HalvexFramework.Inventory;

/// <summary>The project's list of <see cref="CraftingRecipe"/> entries.</summary>
public class CraftingRecipesSettings : BaseListSettings<CraftingRecipe>, ITypedNames
{
    public CraftingRecipesSettings(HalvexProjectAsset project)
    {
        data = [new CraftingRecipe("Default Recipe")];
        Load(project);
    }

    public override string FILENAME => "craftingRecipes";

    /// <summary>With the index each name reads as its type's name, "/", the index, ": " and the name.</summary>
    public string[] GetTypedNames(bool addIndex) => GetTypedNames(addIndex, Halvex.CraftingTypes, static entry => entry.typeID);

    protected override string EntryWord => "CraftingRecipe";

    protected override string GetEntryName(CraftingRecipe entry) => entry.GetName();

    protected override CraftingRecipe CreateEntry() => new("New");
}
