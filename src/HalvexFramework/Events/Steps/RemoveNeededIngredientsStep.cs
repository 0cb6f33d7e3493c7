/*
 * Charges combatants the ingredients of one recipe, looked up by its id for each combatant as
 * Change runs, and leaves the recipe's result out of it.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Takes a recipe's ingredients from the chosen combatants, the same content summed into one entry, without crafting.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class RemoveNeededIngredientsStep : BaseCombatantLoopStep
{
    public EventObjectSetting usedObject = new();
    public int recipeID;
    public bool showNotification = true;
    public bool showConsole = true;

    protected override EventObjectSetting Chosen => usedObject;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // Follows the base call and passes both fields by ref, so values found in older data can
        // replace them.
        RecipeStepData.Older(data, ref usedObject, ref recipeID);
    }

    protected override void Change(Combatant combatant, BaseEvent baseEvent)
    {
        // Without a recipe table, or a recipe under this id, the inventory stays untouched.
        if (Halvex.CraftingRecipes?.Get(recipeID) is { } recipe)
        {
            combatant.Inventory.Remove(recipe.GetSummedUpIngredients(), showNotification, showConsole);
        }
    }

    public override string GetNodeDetails() => RecipeStepData.Name(recipeID);
}
