using System.Globalization;
using Engine.Diagnostics;

namespace HalvexFramework.InventorySystem;

/// <summary>The project's list of <see cref="CraftingRecipe"/> entries, "craftingRecipes".</summary>
public class CraftingRecipesSettings : LanguageDataListSettings<CraftingRecipe>, ITypedNames
{
    public CraftingRecipesSettings(HalvexProjectAsset project)
    {
        data = [new CraftingRecipe("Default Recipe")];
        Load(project);
        WarnMissingValues();
    }

    public override string FILENAME => "craftingRecipes";

    protected override string EntryWord => "CraftingRecipe";

    /// <summary>With the index each name reads as its type's name, "/", the index, ": " and the name.</summary>
    public string[] GetTypedNames(bool addIndex) => GetTypedNames(addIndex, Halvex.CraftingTypes, static entry => entry.typeID);

    /// <summary>A fresh entry filled from the entry's data, with the entry's ID; a default entry for an index outside the list.</summary>
    public CraftingRecipe GetCopy(int index)
    {
        CraftingRecipe copy = SettingsList.CopyOf(data, index) ?? CreateEntry();
        copy.RealID = index;
        return copy;
    }

    protected override CraftingRecipe CreateEntry() => new("New");

    // A chance or requirement switched on without its value is not rolled or checked; the data is told once.
    private void WarnMissingValues()
    {
        for (int i = 0; i < data.Length; i++)
        {
            CraftingRecipe recipe = data[i];
            if (recipe.useChance && recipe.chance == null)
            {
                Warn(i, "\"useChance\" is on without \"chance\"; the creation never fails.");
            }
            if (recipe.useCriticalChance && recipe.criticalChance == null)
            {
                Warn(i, "\"useCriticalChance\" is on without \"criticalChance\"; the creation is never critical.");
            }
            if (recipe.useRequirements && recipe.requirement == null)
            {
                Warn(i, "\"useRequirements\" is on without \"requirement\"; every combatant may create it.");
            }
        }
    }

    private void Warn(int index, string message) => Log.Warning("Data file \"" + FILENAME + "\", entry "
        + index.ToString(CultureInfo.InvariantCulture) + " (" + GetName(index) + "): " + message);
}
