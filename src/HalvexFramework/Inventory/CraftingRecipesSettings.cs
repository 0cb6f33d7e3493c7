using System.Globalization;

namespace HalvexFramework.Inventory;

/// <summary>The project's list of <see cref="CraftingRecipe"/> entries.</summary>
public class CraftingRecipesSettings : BaseListSettings<CraftingRecipe>
{
    public CraftingRecipesSettings(HalvexProjectAsset project)
    {
        data = [new CraftingRecipe("Default Recipe")];
        Load(project);
    }

    public override string FILENAME => "craftingRecipes";

    /// <summary>With the index each name reads as its type's name, "/", the index, ": " and the name.</summary>
    public string[] GetTypedNames(bool addIndex)
    {
        string[] names = new string[data.Length];
        for (int i = 0; i < data.Length; i++)
        {
            string name = GetEntryName(data[i]);
            if (!addIndex)
            {
                names[i] = name;
                continue;
            }
            string group = Halvex.CraftingTypes?.GetName(data[i].typeID) ?? string.Empty;
            names[i] = group + "/" + i.ToString(CultureInfo.InvariantCulture) + ": " + name;
        }
        return names;
    }

    protected override string EntryWord => "CraftingRecipe";

    protected override string GetEntryName(CraftingRecipe entry) => entry.GetName();

    protected override CraftingRecipe CreateEntry() => new("New");
}
