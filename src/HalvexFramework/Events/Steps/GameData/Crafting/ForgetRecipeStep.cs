/*
 * Removes known recipes from each chosen combatant. Execute works out the quantity first and keeps
 * it in a field, then the inherited loop calls Change, which reads it.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Takes recipes from the chosen combatants' crafting: all of them, those of a crafting type, or uses of one.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class ForgetRecipeStep : RecipeLearningStep
{
    public bool all;

    /// <summary>
    /// Set anew by Execute on each run, so one evaluation of the value source serves all the
    /// combatants.
    /// </summary>
    private int quantity;

    public override void Execute(BaseEvent baseEvent)
    {
        // Clearing everything needs no quantity, so the value source is not read then. Otherwise
        // fractions are dropped: 2.9 becomes 2.
        quantity = all ? 0 : RecipeStepData.Quantity(quantityValue, baseEvent);
        base.Execute(baseEvent);
    }

    protected override void Change(Combatant combatant, BaseEvent baseEvent)
    {
        // Tested before allType, so it wins when both are set.
        if (all)
        {
            combatant.Inventory.Crafting.Clear();
        }
        else if (allType)
        {
            combatant.Inventory.Crafting.RemoveCraftingType(typeID, useSubTypes, quantity, showNotification, showConsole);
        }
        else
        {
            combatant.Inventory.Crafting.RemoveRecipe(recipeID, quantity, showNotification, showConsole);
        }
    }

    public override string GetNodeDetails() => Details(all ? "All Recipes" : RecipesText);
}
