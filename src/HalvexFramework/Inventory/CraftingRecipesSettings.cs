namespace HalvexFramework.Inventory;

/// <summary>The project's list of <see cref="CraftingRecipe"/> entries.</summary>
public class CraftingRecipesSettings : BaseListSettings<CraftingRecipe>
{
    public CraftingRecipesSettings(HalvexProjectAsset project)
    {
        data = [new CraftingRecipe()];
        Load(project);
    }

    public override string FILENAME => "craftingRecipes";

    protected override string EntryWord => "CraftingRecipe";

    // The entry's name fields come with the subsystem that owns this list.
    protected override string GetEntryName(CraftingRecipe entry) => string.Empty;
}
