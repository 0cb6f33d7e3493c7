using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>
/// Teaches the chosen combatants' crafting a recipe, or every recipe of a crafting type. A quantity below 1 teaches
/// nothing, so a value source can't lower a counted recipe.
/// </summary>
[HalvexEventStep(typeof(BaseEvent))]
public class LearnRecipeStep : RecipeLearningStep
{
    private int quantity;

    public override void Execute(BaseEvent baseEvent)
    {
        quantity = RecipeStepData.Quantity(quantityValue, baseEvent);
        base.Execute(baseEvent);
    }

    protected override void Change(Combatant combatant, BaseEvent baseEvent)
    {
        if (quantity < 1)
        {
            return;
        }
        if (allType)
        {
            combatant.Inventory.Crafting.AddCraftingType(typeID, useSubTypes, quantity, showNotification, showConsole);
        }
        else
        {
            combatant.Inventory.Crafting.AddRecipe(recipeID, quantity, showNotification, showConsole);
        }
    }

    public override string GetNodeDetails() => Details(RecipesText);
}
