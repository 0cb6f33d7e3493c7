/*
 * Looks up a recipe for each chosen combatant and hands its summed ingredients, with that
 * combatant's inventory, to a subclass that adds or removes them.
 */
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Events.Steps;

/// <summary>A step that gives or takes a recipe's ingredients, the same content summed into one entry, without crafting.</summary>
public abstract class BaseNeededIngredientsStep : BaseCombatantLoopStep
{
    public EventObjectSetting usedObject = new();
    public int recipeID;
    public bool showNotification = true;
    public bool showConsole = true;

    protected override EventObjectSetting Chosen => usedObject;

    /// <summary>
    /// Called from the combatant overload of Change with a recipe that exists; the subclass passes
    /// on the two show flags itself.
    /// </summary>
    protected abstract void Change(Inventory inventory, ItemGain[] ingredients);

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        RecipeStepData.Older(data, ref usedObject, ref recipeID);
    }

    protected override void Change(Combatant combatant, BaseEvent baseEvent)
    {
        // An ID without a recipe changes nothing for the combatant.
        if (Halvex.CraftingRecipes?.Get(recipeID) is { } recipe)
        {
            Change(combatant.Inventory, recipe.GetSummedUpIngredients());
        }
    }

    public override string GetNodeDetails() => RecipeStepData.Name(recipeID);
}
